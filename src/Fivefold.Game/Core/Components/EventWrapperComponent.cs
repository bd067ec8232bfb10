using Fivefold.Engine.Nodes;

namespace Fivefold.Game.Core.Components;

/// <summary>Reports its first frame on the stage and its destruction: to its template first, then to code.</summary>
public sealed class EventWrapperComponent(Action? onCreated = null, Action? onDestroyed = null) : Node
{
    public event Action? OnCreatedEvent;

    public event Action? OnDestroyedEvent;

    protected override void OnStart()
    {
        onCreated?.Invoke();
        OnCreatedEvent?.Invoke();
    }

    protected override void OnDestroy()
    {
        onDestroyed?.Invoke();
        OnDestroyedEvent?.Invoke();
    }
}
