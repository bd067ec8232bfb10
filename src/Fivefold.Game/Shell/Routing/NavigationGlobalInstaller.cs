using Fivefold.Game.Core.Injection;

namespace Fivefold.Game.Shell.Routing;

/// <summary>The module of the route table and the shared names, which need no bindings.</summary>
public sealed class NavigationGlobalInstaller : GlobalInstallerBase<NavigationGlobalInstaller, NavigationInstaller>
{
    protected override string SubContainerName => "Navigation";
}

/// <summary>The route table keeps nothing to itself.</summary>
public sealed class NavigationInstaller : Installer;
