/*
 * Binds the panel, the options bridge, the manager and the cheats as singles, and the settings
 * that the manager reads its switch from. The container hands the cheats to DebugPanelManager as
 * one sequence, which it walks from first to last.
 */
using Fivefold.Game.Contracts.Services;
using Fivefold.Game.Core.Injection;
using Fivefold.Game.Services.DebugPanel.Cheats;
using Fivefold.Sdks.DebugPanel;

namespace Fivefold.Game.Services.DebugPanel;

/// <summary>Wires the debug panel. It lists the cheats in the order of their bindings.</summary>
public sealed class DebugPanelGlobalInstaller : GlobalInstallerBase<DebugPanelGlobalInstaller, DebugPanelInstaller>
{
    protected override string SubContainerName => "DebugPanel";

    public override void InstallSettings() => Container.Settings<DebugPanelSettings>("DebugPanel");

    public override void InstallBindings()
    {
        base.InstallBindings();
        Container.Single<IDebugPanel, WindowDebugPanel>();
        Container.Single<IDebugOptionsBridge, DebugOptionsBridge>();
        // WithInterfaces also offers the manager as IDebugPanelProvider and IInitializable, the
        // two roles through which it is called.
        Container.Single<DebugPanelManager>().WithInterfaces();

        // Each cheat is bound under the same interface, so a new one needs only its own line here,
        // at the place where the panel should list it.
        Container.Single<IDebugCheat, AdvertisementCheat>();
        Container.Single<IDebugCheat, JourneyLevelCheat>();
        Container.Single<IDebugCheat, LoseCheat>();
        Container.Single<IDebugCheat, ResetPlayerPrefsCheat>();
        Container.Single<IDebugCheat, SegmentCheat>();
        Container.Single<IDebugCheat, UserProfileCheat>();
        Container.Single<IDebugCheat, WinCheat>();
    }
}

/// <summary>The module keeps nothing to itself.</summary>
public sealed class DebugPanelInstaller : Installer;
