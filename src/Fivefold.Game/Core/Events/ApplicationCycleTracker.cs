/*
 * Forwards the engine's quit event to the event bus for as long as this node lives.
 */
using Fivefold.Engine;
using Fivefold.Engine.Nodes;

namespace Fivefold.Game.Core.Events;

/// <summary>Fires <see cref="AppQuitSignal"/> when the application quits.</summary>
public sealed class ApplicationCycleTracker : Node
{
    public ApplicationCycleTracker(GameEngine engine, IEventBus eventBus)
    {
        engine.Scenes.Keep(this);
        engine.Lifecycle.Quitting += FireQuit;
        // Unsubscribing keeps a destroyed tracker from firing.
        Destroyed += () => engine.Lifecycle.Quitting -= FireQuit;

        void FireQuit() => eventBus.Fire(new AppQuitSignal());
    }
}
