/*
 * Reports its deactivation and destruction to RoutineProvider, which stops its routines on either.
 */
using Fivefold.Engine.Nodes;

namespace Fivefold.Game.Shell.Common.Lifecycle;

/// <summary>The node that the routine provider's routines live on.</summary>
public sealed class RoutineHostBehaviour : Node
{
    public event Action? OnHostDisabled;

    public event Action? OnHostDestroyed;

    protected override void OnActiveChanged(bool isActive)
    {
        if (!isActive)
        {
            OnHostDisabled?.Invoke();
        }
    }

    protected override void OnDestroy()
    {
        // Subscribers must be told before the events are cleared, or the destruction would reach
        // no one.
        OnHostDestroyed?.Invoke();
        OnHostDestroyed = null;
        OnHostDisabled = null;
    }
}
