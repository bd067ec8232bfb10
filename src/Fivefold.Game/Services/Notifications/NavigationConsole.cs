/*
 * Listens to the engine's focus changes from OnStart to OnDestroy and passes them to its own
 * subscribers. Keep lets the node survive a scene change, so the relay goes on until the node is
 * destroyed.
 */
using Fivefold.Engine;
using Fivefold.Engine.Nodes;

namespace Fivefold.Game.Services.Notifications;

/// <summary>A scene object that outlives its scene and relays the application's focus.</summary>
public sealed class NavigationConsole : Node
{
    private readonly AppLifecycle _lifecycle = GameEngine.Current.Lifecycle;

    public event Action<bool>? ChangeApplicationFocus;

    protected override void OnStart()
    {
        GameEngine.Current.Scenes.Keep(this);
        _lifecycle.FocusChanged += Relay;
    }

    protected override void OnDestroy() => _lifecycle.FocusChanged -= Relay;

    private void Relay(bool hasFocus) => ChangeApplicationFocus?.Invoke(hasFocus);
}
