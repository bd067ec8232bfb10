namespace Fivefold.Game.Contracts.Routing;

/// <summary>Runs one opening of a route. Every opening gets a new presenter.</summary>
public interface INavigationRoutePresenter
{
    /// <summary>The window counts as open when this completes.</summary>
    Task Open(
        Route route,
        Dictionary<string, object?> parameter,
        PopupLayer requestPopupLayer,
        INavigation navigationManager);

    /// <summary>Starts the close steps, which end in <see cref="INavigation.Closed"/>.</summary>
    void Close();
}
