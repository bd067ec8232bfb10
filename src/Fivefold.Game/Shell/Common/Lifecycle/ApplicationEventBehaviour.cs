/*
 * Subscribes to the engine's life cycle in its constructor, so reports are repeated from creation
 * on and not only from the node's start. OnDestroy removes the same three handlers; otherwise the
 * life cycle would keep the destroyed node referenced and go on calling it.
 * ApplicationEventsProvider is the subscriber that passes the events on.
 */
using Fivefold.Engine;
using Fivefold.Engine.Nodes;

namespace Fivefold.Game.Shell.Common.Lifecycle;

/// <summary>Repeats the engine's focus, pause and quit reports for as long as it exists.</summary>
public sealed class ApplicationEventBehaviour : Node
{
    private readonly AppLifecycle _lifecycle;

    public ApplicationEventBehaviour(AppLifecycle lifecycle)
    {
        _lifecycle = lifecycle;
        lifecycle.FocusChanged += RaiseFocus;
        lifecycle.PauseChanged += RaisePause;
        lifecycle.Quitting += RaiseQuit;
    }

    public event Action? OnAppQuitEvent;

    public event Action<bool>? OnAppPauseEvent;

    public event Action<bool>? OnAppFocusEvent;

    protected override void OnDestroy()
    {
        _lifecycle.FocusChanged -= RaiseFocus;
        _lifecycle.PauseChanged -= RaisePause;
        _lifecycle.Quitting -= RaiseQuit;
    }

    private void RaiseFocus(bool hasFocus) => OnAppFocusEvent?.Invoke(hasFocus);

    private void RaisePause(bool isPaused) => OnAppPauseEvent?.Invoke(isPaused);

    private void RaiseQuit() => OnAppQuitEvent?.Invoke();
}
