/*
 * Initialize creates an ApplicationEventBehaviour, keeps it across scenes and forwards its three
 * events to this object's subscribers. They can subscribe before or after Initialize, since the
 * events are looked up at each report.
 */
using Fivefold.Engine;
using Fivefold.Game.Contracts.Common;
using Fivefold.Game.Core.Injection;

namespace Fivefold.Game.Shell.Common.Lifecycle;

/// <summary>Relays the application's life cycle from its initialisation until the quit.</summary>
public sealed class ApplicationEventsProvider(GameEngine engine) : IApplicationEventsProvider, IInitializable
{
    public event Action? OnAppQuit;

    public event Action<bool>? OnAppPause;

    public event Action<bool>? OnAppFocus;

    public void Initialize()
    {
        var behaviour = new ApplicationEventBehaviour(engine.Lifecycle) { Name = "Event Behaviour" };
        engine.Scenes.Keep(behaviour);
        behaviour.OnAppFocusEvent += RelayFocus;
        behaviour.OnAppPauseEvent += RelayPause;
        behaviour.OnAppQuitEvent += RelayQuit;

        void RelayFocus(bool hasFocus) => OnAppFocus?.Invoke(hasFocus);

        void RelayPause(bool isPaused) => OnAppPause?.Invoke(isPaused);

        void RelayQuit()
        {
            // Subscribers hear of the quit first; then the handlers are removed, so no focus or
            // pause report is relayed afterwards. A local function yields equal delegates each
            // time, which is what makes the removal work.
            OnAppQuit?.Invoke();
            behaviour.OnAppFocusEvent -= RelayFocus;
            behaviour.OnAppPauseEvent -= RelayPause;
            behaviour.OnAppQuitEvent -= RelayQuit;
        }
    }
}
