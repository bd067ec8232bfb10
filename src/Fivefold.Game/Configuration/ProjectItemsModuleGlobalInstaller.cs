using Fivefold.Game.Contracts.Configuration;
using Fivefold.Game.Core.Injection;

namespace Fivefold.Game.Configuration;

/// <summary>Provides the game's own data that is not remote. Its configuration objects are found by their type.</summary>
public sealed class ProjectItemsModuleGlobalInstaller
    : GlobalInstallerBase<ProjectItemsModuleGlobalInstaller, ProjectItemsModuleInstaller>
{
    protected override string SubContainerName => "ProjectItemsModule";

    public override void InstallBindings()
    {
        base.InstallBindings();
        Container.Settings<SystemConstants>(nameof(SystemConstants));
    }
}

/// <summary>The module keeps nothing to itself.</summary>
public sealed class ProjectItemsModuleInstaller : Installer;
