using Fivefold.Game.Contracts.Configuration;
using Fivefold.Game.Contracts.Profile;

namespace Fivefold.Game.Contracts.Lobby;

/// <summary>Where the player stands on the journey, and the rules by which that changes.</summary>
public interface IJourneyModel
{
    /// <summary>Raised after a win with the new number of completed levels.</summary>
    event Action<int>? OnIncreaseLevel;

    /// <summary>Raised for every write of <see cref="JourneyState"/>, changed or not.</summary>
    event Action<JourneyState>? OnUpdateCharacterState;

    /// <summary>Raised only when <see cref="JourneyProgress"/> is replaced as a whole.</summary>
    event Action? OnUpdateProgress;

    JourneyProgress JourneyProgress { get; set; }

    JourneyState JourneyState { get; set; }

    /// <summary>Counts a win and moves on to the next level, or after the last one to the start of the cycle.</summary>
    void IncreaseLevel();

    bool IsLevelHasReward(int order);

    /// <summary>The level's rewards, which may be none; null when there is no such level.</summary>
    IReadOnlyList<RewardConfig>? TryGetLevelReward(int order);

    /// <summary>Lets the character stand again.</summary>
    void Reset();

    /// <summary>The order of the level to play: the stored one if it exists, else the cycle's start, else 1.</summary>
    int GetCurrenOrder();

    void IncreaseAttempts();

    bool IsLevelOrderValid(int order);
}
