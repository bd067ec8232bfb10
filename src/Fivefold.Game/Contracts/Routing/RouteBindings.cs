using Fivefold.Game.Core.Injection;

namespace Fivefold.Game.Contracts.Routing;

/// <summary>Ties routes to presenters.</summary>
public static class RouteBindings
{
    /// <summary>Opens the route with a presenter that the module's child container binds per request.</summary>
    public static void BindRoute<TPresenter>(this IModuleInstaller module, Route route)
        where TPresenter : class, INavigationRoutePresenter =>
        module.Expose<INavigationRoutePresenter, TPresenter>().WithId(route).PerRequest();
}
