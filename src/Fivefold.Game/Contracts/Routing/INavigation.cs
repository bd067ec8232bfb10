namespace Fivefold.Game.Contracts.Routing;

/// <summary>Opens and closes screens and popups by route.</summary>
public interface INavigation
{
    /// <summary>Raised when a presenter has finished opening.</summary>
    event Action<Route>? OnOpenWindowHandler;

    /// <summary>Raised when a presenter has closed, before anyone who waits for it resumes.</summary>
    event Action<Route>? OnCloseWindowHandler;

    /// <summary>The path of the window before the newest, or of the only one; empty when none is open.</summary>
    string GetPreviousWindow();

    /// <summary>The newest window that is open or opening; null when there is none.</summary>
    Route? GetCurrentWindow();

    /// <summary>Opens a route and waits until its window has closed, or its opening has been abandoned.</summary>
    Task NavigateAndWaitForClose(
        Route route,
        Dictionary<string, object?>? parameters = null,
        bool releaseMemory = true,
        PopupLayer popupLayer = PopupLayer.Normal,
        bool dontDestroyOnSceneLoad = false);

    /// <summary>Opens a route and waits for its close response: the default value when there is none.</summary>
    Task<T?> NavigateAndWaitForClose<T>(
        Route route,
        Dictionary<string, object?>? parameters = null,
        bool releaseMemory = true,
        PopupLayer popupLayer = PopupLayer.Normal,
        bool dontDestroyOnSceneLoad = false);

    /// <summary>Opens a route unless it is open already. Failures are logged, never thrown.</summary>
    Task Navigate(
        Route route,
        Dictionary<string, object?>? parameters = null,
        bool releaseMemory = true,
        PopupLayer popupLayer = PopupLayer.Normal,
        bool dontDestroyOnSceneLoad = false);

    /// <summary>A presenter's report that its close steps have run.</summary>
    void Closed(INavigationRoutePresenter presenter, object? callbackResponse = null);

    /// <summary>Asks the route's window to close, and tells whether there was one.</summary>
    bool TryToClose(Route route);
}
