/*
 * Keeps the navigation service in a named subcontainer, where the inner installer binds it, and
 * exposes only its interface. The outer installer adds the popup spawner and its canvas template.
 */
using Fivefold.Game.Contracts.Routing;
using Fivefold.Game.Core.Injection;

namespace Fivefold.Game.Shell.Routing;

/// <summary>Exposes navigation and binds the spawner of popup views.</summary>
public sealed class NavigationModuleGlobalInstaller
    : GlobalInstallerBase<NavigationModuleGlobalInstaller, NavigationModuleInstaller>
{
    protected override string SubContainerName => "Navigation subcontainer";

    public override void InstallBindings()
    {
        base.InstallBindings();
        Expose<INavigation>();
        Container.Single<IPopupsViewsSpawner, PopupsViewsSpawner>();
        // The spawner loads its layer canvas by this same key and throws if no template is found.
        Container.Template(PopupsViewsSpawner.CanvasTemplateKey, PopupsViewsSpawner.BuildCanvas);
    }
}

/// <summary>Binds the navigation service.</summary>
public sealed class NavigationModuleInstaller : Installer
{
    public override void InstallBindings() => Container.Single<INavigation, Navigation>().As<Navigation>();
}
