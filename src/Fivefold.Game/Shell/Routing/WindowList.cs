using Fivefold.Game.Contracts.Routing;

namespace Fivefold.Game.Shell.Routing;

/// <summary>A presenter from its registration until it has closed.</summary>
internal sealed class Window(NavigateRequest request, INavigationRoutePresenter presenter)
{
    public NavigateRequest Request => request;

    public INavigationRoutePresenter Presenter => presenter;

    public bool IsRegistered { get; set; } = true;

    /// <summary>A scene change has asked it to close.</summary>
    public bool IsLeaving { get; set; }
}

/// <summary>The registered windows, and among them the history of those whose opening has completed.</summary>
internal sealed class WindowList
{
    private readonly List<Window> _spawned = [];
    private readonly List<Window> _history = [];

    public Window? Current => _spawned.LastOrDefault();

    public Window? Previous => _spawned.Count > 1 ? _spawned[^2] : Current;

    public Window? Find(Route route) => _spawned.Find(window => window.Request.Route == route);

    public Window? Find(INavigationRoutePresenter presenter) =>
        _spawned.Find(window => ReferenceEquals(window.Presenter, presenter));

    public Window Register(NavigateRequest request, INavigationRoutePresenter presenter)
    {
        _spawned.Add(new Window(request, presenter));
        return _spawned[^1];
    }

    public void PushOnHistory(Window window)
    {
        if (window.IsRegistered)
        {
            _history.Add(window);
        }
    }

    public void Unregister(Window window)
    {
        window.IsRegistered = false;
        _spawned.Remove(window);
        _history.Remove(window);
    }

    /// <summary>Takes the windows that a scene change closes out of the history, the most recent first.</summary>
    public List<Window> TakeLeaving()
    {
        var leaving = _history.FindAll(window => !window.Request.DontDestroyOnSceneLoad);
        leaving.ForEach(window => window.IsLeaving = true);
        _history.RemoveAll(window => window.IsLeaving);
        leaving.Reverse();
        return leaving;
    }
}
