/*
 * Turns requests for a level change into a CurtainRequest, opens the velvet curtain with it and
 * raises OnShow beforehand. The StartDownloadSceneAndWait overloads also watch navigation for the
 * curtain's close and then raise OnClose. StartDownloadSceneWithPopup sets up no such watch, and
 * its curtain stays down until CloseDownloadScenePopup asks for it to lift.
 */
using Fivefold.Game.Contracts.Common;
using Fivefold.Game.Contracts.Lobby;
using Fivefold.Game.Contracts.Routing;
using Fivefold.Game.Core.Injection;

namespace Fivefold.Game.Lobby.Curtains;

/// <summary>Opens the level-loading curtain, and reports when one that lifts by itself has gone.</summary>
public sealed class LoadingPopupService(
    INavigation navigation, IApplicationEventsProvider behaviourEvents, IWindowEventManager windowEventManager)
    : ILoadingPopupService, IInitializable
{
    public event Action? OnShow;

    public event Action? OnClose;

    public void Initialize() => behaviourEvents.OnAppQuit += StopWatching;

    /// <summary>
    /// With no route to load, the curtain runs the action once it is down and then lifts.
    /// </summary>
    public void StartDownloadSceneAndWait(Action? loadingAction) => OpenAndWatch(new CurtainRequest(loadingAction));

    public void StartDownloadSceneAndWait(
        Route route, Dictionary<string, object?>? parameters, Action? loadingAction) =>
        OpenAndWatch(new CurtainRequest(loadingAction, route, parameters));

    /// <summary>
    /// The first route is opened behind the curtain; the second is the one whose opening lifts it.
    /// </summary>
    public void StartDownloadSceneAndWait(
        Route route, Route waitRoute, Dictionary<string, object?>? parameters, Action? loadingAction) =>
        OpenAndWatch(new CurtainRequest(loadingAction, route, parameters) { WaitRoute = waitRoute });

    public void StartDownloadSceneWithPopup(Route route, Dictionary<string, object?>? parameters, Action? loadingAction)
    {
        OnShow?.Invoke();
        new CurtainRequest(loadingAction, route, parameters) { IsKeepPopupOpen = true }
            .Open(navigation, NavigationRoutes.LevelLoadingPopup);
    }

    public void CloseDownloadScenePopup() => windowEventManager.Close(NavigationRoutes.LevelLoadingPopup);

    private void OpenAndWatch(CurtainRequest request)
    {
        OnShow?.Invoke();

        // Two requests share one curtain, and the character jumps a stair for each report of its close.
        StopWatching();
        // Added before the request opens and after any earlier watch was removed, so a single
        // close yields a single report.
        navigation.OnCloseWindowHandler += ReportClose;
        request.Open(navigation, NavigationRoutes.LevelLoadingPopup);
    }

    private void ReportClose(Route closed)
    {
        if (closed == NavigationRoutes.LevelLoadingPopup)
        {
            // The watch ends before the event goes out: a listener may open another curtain from
            // OnClose, and stopping afterwards would remove that curtain's new watch.
            StopWatching();
            OnClose?.Invoke();
        }
    }

    private void StopWatching() => navigation.OnCloseWindowHandler -= ReportClose;
}
