using Fivefold.Game.Contracts.Profile;
using Fivefold.Game.Core.Reactive;

namespace Fivefold.Game.Gameplay.State;

/// <summary>The state of the level being played, for everyone who starts, ends or watches it.</summary>
public sealed class GameStateModel(IUnbiasedTime unbiasedTime)
{
    public ReactiveProperty<GameState> State { get; } = new(GameState.Initial);

    public DateTime StartSessionTime { get; set; }

    /// <summary>Whether a level has started and has been neither won, lost nor left.</summary>
    public bool IsActive => State.Value == GameState.GameActive;

    public void Initialize() => StartSessionTime = unbiasedTime.UtcNow;

    /// <summary>Wins or loses the level, unless it is over already: overlapping turns must not end it twice.</summary>
    public void EndLevel(GameState outcome)
    {
        if (IsActive)
        {
            State.Value = outcome;
        }
    }

    /// <summary>Drops the listeners and silently returns to <see cref="GameState.Initial"/>.</summary>
    public void Reset()
    {
        StartSessionTime = default;
        State.Dispose();
    }
}
