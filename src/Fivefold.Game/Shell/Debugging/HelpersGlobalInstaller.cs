/*
 * Binds the debug mode as a single instance and exposes it as IDebugMode. The bindings themselves
 * are in HelpersInstaller, and HelpersGlobalInstaller chooses which of them to expose.
 */
using Fivefold.Game.Contracts.Common;
using Fivefold.Game.Core.Helpers;
using Fivefold.Game.Core.Injection;

namespace Fivefold.Game.Shell.Debugging;

/// <summary>Exposes the debug mode and sets the frame rate.</summary>
public sealed class HelpersGlobalInstaller : GlobalInstallerBase<HelpersGlobalInstaller, HelpersInstaller>
{
    protected override string SubContainerName => "Helpers";

    public override void InstallBindings()
    {
        base.InstallBindings();
        Expose<IDebugMode, DebugMode>();
        GameInitialsHelpers.Init();
    }
}

/// <summary>Binds the debug mode and its settings.</summary>
public sealed class HelpersInstaller : Installer
{
    /// <summary>
    /// FindProblem gives null for usable settings and a message when the path word is blank.
    /// </summary>
    public override void InstallSettings() =>
        Container.Settings<DebugLinkSettings>(DebugLinkSettings.Section, settings => settings.FindProblem());

    public override void InstallBindings() => Container.Single<DebugMode>();
}
