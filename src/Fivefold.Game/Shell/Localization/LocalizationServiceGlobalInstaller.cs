using Fivefold.Game.Core.Injection;

namespace Fivefold.Game.Shell.Localization;

/// <summary>Binds the texts service and registers the list of languages.</summary>
public sealed class LocalizationServiceGlobalInstaller
    : GlobalInstallerBase<LocalizationServiceGlobalInstaller, LocalizationServiceInstaller>
{
    protected override string SubContainerName => "LocalizationService";

    public override void InstallBindings()
    {
        Container.Engine.Resources.Add(L12.LanguagesObjectName, LanguagesAsset.Shipped);
        Container.Single<L12>().WithInterfaces();
        base.InstallBindings();
    }
}

/// <summary>The module keeps nothing to itself.</summary>
public sealed class LocalizationServiceInstaller : Installer;
