using Fivefold.Game.Contracts.Configuration;
using Fivefold.Game.Contracts.Routing;
using Fivefold.Game.Core.Injection;

namespace Fivefold.Game.Configuration;

/// <summary>Provides the game's built-in data. Its remote configuration objects are found by their type.</summary>
public sealed class ProjectItemsModuleGlobalInstaller
    : GlobalInstallerBase<ProjectItemsModuleGlobalInstaller, ProjectItemsModuleInstaller>
{
    protected override string SubContainerName => "ProjectItemsModule";

    public override void InstallSettings() => Container.Settings<SystemConstants>(nameof(SystemConstants));

    public override void InstallBindings()
    {
        base.InstallBindings();
        Container.Engine.Resources.Add(NavigationParams.CollectionsFolderPath, () => LanguageFlags.Collection);
    }
}

/// <summary>The module keeps nothing to itself.</summary>
public sealed class ProjectItemsModuleInstaller : Installer;
