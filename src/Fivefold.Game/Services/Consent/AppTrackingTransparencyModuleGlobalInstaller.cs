/*
 * Binds the tracking service in the global installer, after the base class has done its own part.
 * The module's own installer stays empty, so a further binding for use by the rest of the game
 * belongs here as well.
 */
using Fivefold.Game.Contracts.Services;
using Fivefold.Game.Core.Injection;

namespace Fivefold.Game.Services.Consent;

/// <summary>Wires the tracking request.</summary>
public sealed class AppTrackingTransparencyModuleGlobalInstaller
    : GlobalInstallerBase<AppTrackingTransparencyModuleGlobalInstaller, AppTrackingTransparencyModuleInstaller>
{
    protected override string SubContainerName => "AppTrackingTransparencyModule";

    public override void InstallBindings()
    {
        base.InstallBindings();
        Container.Single<IAppTrackingTransparencyService, AppTrackingTransparencyService>();
    }
}

/// <summary>The module keeps nothing to itself.</summary>
public sealed class AppTrackingTransparencyModuleInstaller : Installer;
