/*
 * Binds the consent model for the whole game and keeps the entry point in a sub-container, from
 * which its initialisation interface is exposed. GlobalInstallers lists this installer last, so
 * the loader opens after the other modules' services are initialised.
 */
using Fivefold.Game.Contracts.Services;
using Fivefold.Game.Core.Injection;
using Fivefold.Game.Services.Consent;

namespace Fivefold.Game.Startup;

/// <summary>Wires consent and the entry point.</summary>
public sealed class GDPRGlobalInstaller : GlobalInstallerBase<GDPRGlobalInstaller, GDPRModuleInstaller>
{
    protected override string SubContainerName => "GDPR";

    public override void InstallSettings() => Container.Settings<ConsentSettings>("Consent");

    public override void InstallBindings()
    {
        base.InstallBindings();
        Container.Single<IGdprModel, GdprModel>();
        Expose<IInitializable, EntryPointProvider>().NonLazy();
    }
}

/// <summary>Binds what the consent module keeps to itself.</summary>
public sealed class GDPRModuleInstaller : Installer
{
    public override void InstallBindings() => Container.Single<EntryPointProvider>().WithInterfaces();
}
