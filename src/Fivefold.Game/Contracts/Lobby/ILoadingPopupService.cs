using Fivefold.Game.Contracts.Routing;

namespace Fivefold.Game.Contracts.Lobby;

/// <summary>
/// Changes screens behind the curtain. Once it is down, the loading action runs and then the route opens. Every
/// request returns at once.
/// </summary>
public interface ILoadingPopupService
{
    /// <summary>Raised by every request, before its curtain opens.</summary>
    event Action? OnShow;

    /// <summary>Raised when the curtain has gone after a <c>StartDownloadSceneAndWait</c>.</summary>
    event Action? OnClose;

    /// <summary>Runs the action behind the curtain, which then lifts.</summary>
    void StartDownloadSceneAndWait(Action? loadingAction);

    /// <summary>The curtain lifts when the route has opened.</summary>
    void StartDownloadSceneAndWait(Route route, Dictionary<string, object?>? parameters, Action? loadingAction);

    /// <summary>The curtain lifts when a route with the path of <paramref name="waitRoute"/> has opened.</summary>
    void StartDownloadSceneAndWait(
        Route route, Route waitRoute, Dictionary<string, object?>? parameters, Action? loadingAction);

    /// <summary>The curtain stays down until <see cref="CloseDownloadScenePopup"/>.</summary>
    void StartDownloadSceneWithPopup(Route route, Dictionary<string, object?>? parameters, Action? loadingAction);

    void CloseDownloadScenePopup();
}
