using Fivefold.Game.Contracts.Services;
using Fivefold.Game.Core.Injection;
using Fivefold.Game.Services.Consent;

namespace Fivefold.Game.Startup;

/// <summary>Wires consent.</summary>
public sealed class GDPRGlobalInstaller : GlobalInstallerBase<GDPRGlobalInstaller, GDPRModuleInstaller>
{
    protected override string SubContainerName => "GDPR";

    public override void InstallBindings()
    {
        base.InstallBindings();
        Container.Settings<ConsentSettings>("Consent");
        Container.Single<IGdprModel, GdprModel>();
    }
}

/// <summary>Binds what the consent module keeps to itself.</summary>
public sealed class GDPRModuleInstaller : Installer;
