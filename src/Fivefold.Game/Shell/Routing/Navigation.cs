using Fivefold.Engine;
using Fivefold.Engine.Diagnostics;
using Fivefold.Engine.Frames;
using Fivefold.Game.Contracts.Routing;
using Fivefold.Game.Core.Helpers;
using Fivefold.Game.Core.Injection;

namespace Fivefold.Game.Shell.Routing;

/// <summary>Opens each route with a fresh presenter and keeps track of it until it has closed.</summary>
public sealed class Navigation(IResolver container, GameEngine engine, FrameLoop frames) : INavigation
{
    private const float SceneChangeSeconds = 0.003f;

    /// <summary>A presenter whose close step has failed never reports back, so the wait for it needs an end.</summary>
    private const float LongestCloseSeconds = 10;

    private readonly WindowList _windows = new();

    public event Action<Route>? OnOpenWindowHandler;

    public event Action<Route>? OnCloseWindowHandler;

    public string GetPreviousWindow() => _windows.Previous?.Request.Route.Path ?? "";

    public Route? GetCurrentWindow() => _windows.Current?.Request.Route;

    public Task NavigateAndWaitForClose(
        Route route,
        Dictionary<string, object?>? parameters = null,
        bool releaseMemory = true,
        PopupLayer popupLayer = PopupLayer.Normal,
        bool dontDestroyOnSceneLoad = false) =>
        NavigateAndWaitForClose<object>(route, parameters, releaseMemory, popupLayer, dontDestroyOnSceneLoad);

    public async Task<T?> NavigateAndWaitForClose<T>(
        Route route,
        Dictionary<string, object?>? parameters = null,
        bool releaseMemory = true,
        PopupLayer popupLayer = PopupLayer.Normal,
        bool dontDestroyOnSceneLoad = false)
    {
        var closed = new TaskCompletionSource<object?>();
        Navigate(new NavigateRequest(route, parameters, releaseMemory, popupLayer, dontDestroyOnSceneLoad)
        {
            OnCloseCallback = closed.SetResult,
        }).Forget();
        return await closed.Task is { } response ? (T)response : default;
    }

    public Task Navigate(
        Route route,
        Dictionary<string, object?>? parameters = null,
        bool releaseMemory = true,
        PopupLayer popupLayer = PopupLayer.Normal,
        bool dontDestroyOnSceneLoad = false) =>
        Navigate(new NavigateRequest(route, parameters, releaseMemory, popupLayer, dontDestroyOnSceneLoad));

    /// <summary>The opening itself. It logs its failures and never throws.</summary>
    public async Task Navigate(NavigateRequest request)
    {
        Window? window = null;
        try
        {
            if (request.Route.EntityType == NavigationEntityType.Scene)
            {
                await MakeWayForScene(request.Route);
            }

            window = TryGetRouteWorker(request);
            if (window is null)
            {
                request.Answer(null);
                return;
            }

            await window.Presenter.Open(request.Route, request.Parameters, request.PopupLayer, this);
        }
        catch (Exception error)
        {
            Abandon(request, window, error);
            return;
        }

        // A window that was closed while it opened has had its last event already.
        if (window.IsRegistered)
        {
            TaskHelpers.SafeInvoke(OnOpenWindowHandler, request.Route);
            Log.Info($"#Navigation# {request.Route} opened!");
            _windows.PushOnHistory(window);
        }
    }

    public void Closed(INavigationRoutePresenter presenter, object? callbackResponse = null)
    {
        if (_windows.Find(presenter) is not { Request: var request } window)
        {
            return;
        }

        _windows.Unregister(window);
        TaskHelpers.SafeInvoke(OnCloseWindowHandler, request.Route);
        request.Answer(callbackResponse);
        if (request.ReleaseMemory)
        {
            ReleaseMemory(request.Route);
        }

        Log.Info($"#Navigation# {request.Route} closed!");
    }

    public bool TryToClose(Route route)
    {
        var window = _windows.Find(route);
        window?.Presenter.Close();
        return window is not null;
    }

    /// <summary>Asks every open window that is not kept across scene loads to close, the most recent first.</summary>
    public void CloseAll()
    {
        // The filter is lazy: closing one window may close another before its turn comes.
        foreach (var window in _windows.TakeLeaving().Where(window => window.IsRegistered))
        {
            window.Presenter.Close();
        }
    }

    // A scene gives way to the next one behind the level curtain, where a pause is not seen, and it leaves the most
    // memory behind.
    private void ReleaseMemory(Route closed) =>
        engine.ReleaseMemory(isScreenCovered: closed.EntityType == NavigationEntityType.Scene).Forget();

    private async Task MakeWayForScene(Route route)
    {
        CloseAll();
        if (_windows.Find(route) is { IsLeaving: true } predecessor)
        {
            var deadline = frames.Time + LongestCloseSeconds;
            await frames.WaitUntil(() => !predecessor.IsRegistered || frames.Time > deadline);
        }

        await frames.Delay(SceneChangeSeconds);
    }

    private Window? TryGetRouteWorker(NavigateRequest request)
    {
        if (_windows.Find(request.Route) is not null)
        {
            Log.Error($"{request.Route} already was opened! New spawning skipped.");
            return null;
        }

        if (container.TryResolve<INavigationRoutePresenter>(request.Route) is not { } presenter)
        {
            Log.Error($"Route worker not found for route {request.Route}");
            return null;
        }

        return _windows.Register(request, presenter);
    }

    private void Abandon(NavigateRequest request, Window? window, Exception error)
    {
        // A presenter that is closed while it opens cancels its own waits; that is no failure.
        if (error is not OperationCanceledException)
        {
            Log.Exception(error);
        }

        if (window is { IsRegistered: true })
        {
            // Its close steps give back what the opening took, such as the input blocker. No event is raised.
            _windows.Unregister(window);
            TaskHelpers.SafeInvoke(window.Presenter.Close);
        }

        request.Answer(null);
    }
}
