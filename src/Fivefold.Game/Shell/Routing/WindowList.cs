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
    private readonly List<Window> _spawnedPresenters = [];
    private readonly List<Window> _history = [];

    public Window? Current => _spawnedPresenters.LastOrDefault();

    public Window? Previous => _spawnedPresenters.Count > 1 ? _spawnedPresenters[^2] : Current;

    public Window? Find(Route route) => _spawnedPresenters.Find(window => window.Request.Route == route);

    public Window? Find(INavigationRoutePresenter presenter) =>
        _spawnedPresenters.Find(window => ReferenceEquals(window.Presenter, presenter));

    public Window Register(NavigateRequest request, INavigationRoutePresenter presenter)
    {
        _spawnedPresenters.Add(new Window(request, presenter));
        return _spawnedPresenters[^1];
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
        _spawnedPresenters.Remove(window);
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
