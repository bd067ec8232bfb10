/*
 * Moves the player through the levels by reading and writing the progress in the user profile,
 * while the levels collection decides which orders exist. An order without a level leads back to
 * the configured start of the cycle, and that path also clears the saved level goals. The count of
 * completed journeys and the level order are separate numbers, because the order can jump back
 * while the count keeps rising.
 */
using Fivefold.Game.Contracts.Configuration;
using Fivefold.Game.Contracts.Lobby;
using Fivefold.Game.Contracts.Profile;

namespace Fivefold.Game.Lobby.Journey;

/// <summary>Applies the journey's rules to the progress in the profile, of which it keeps no copy.</summary>
public sealed class JourneyModel(IUserProfile userProfile, LevelsCollection levelsCollection, GameSettings gameSettings)
    : IJourneyModel
{
    public event Action<int>? OnIncreaseLevel;

    public event Action<JourneyState>? OnUpdateCharacterState;

    public event Action? OnUpdateProgress;

    public JourneyProgress JourneyProgress
    {
        get => userProfile.JourneyProgress;
        set
        {
            userProfile.JourneyProgress = value;
            OnUpdateProgress?.Invoke();
        }
    }

    /// <summary>
    /// Held only in memory; each assignment raises the event, even when the value stays the same.
    /// </summary>
    public JourneyState JourneyState
    {
        get;
        set
        {
            field = value;
            OnUpdateCharacterState?.Invoke(value);
        }
    }

    public void IncreaseLevel()
    {
        var progress = JourneyProgress;
        // If the last level is 50 and the cycle starts at 11, winning order 50 finds no level 51
        // and continues at 11.
        var next = IsLevelOrderValid(progress.order + 1) ? progress.order + 1 : FallBackToCycleStart();
        var completed = progress.numberOfCompletedJourneys + 1;
        // Written straight to the profile, so OnUpdateProgress is not raised here; listeners get
        // the new count through OnIncreaseLevel.
        userProfile.JourneyProgress = new JourneyProgress(completed, next, attempts: 0);
        OnIncreaseLevel?.Invoke(completed);
    }

    /// <summary>
    /// False for a missing level, a level without a reward list and an empty list alike.
    /// </summary>
    public bool IsLevelHasReward(int order) => TryGetLevelReward(order) is { Count: > 0 };

    public IReadOnlyList<RewardConfig>? TryGetLevelReward(int order) =>
        levelsCollection.GetLevelByOrder(order)?.rewardConfig;

    public void Reset() => JourneyState = JourneyState.Stand;

    /// <summary>
    /// Leaves the stored order as it is, even when it has no level and another is returned. In that
    /// case the call still resets the saved goals.
    /// </summary>
    public int GetCurrenOrder()
    {
        var stored = JourneyProgress.order;
        if (IsLevelOrderValid(stored))
        {
            return stored;
        }

        var cycleStart = FallBackToCycleStart();
        // Order 1 is the last resort when the configured cycle start has no level either, and it
        // is returned unchecked.
        return IsLevelOrderValid(cycleStart) ? cycleStart : 1;
    }

    public void IncreaseAttempts()
    {
        var progress = JourneyProgress;
        userProfile.JourneyProgress = progress with { attempts = progress.attempts + 1 };
    }

    public bool IsLevelOrderValid(int order) => levelsCollection.GetLevelByOrder(order) is not null;

    private int FallBackToCycleStart()
    {
        // The saved goals may be those of an earlier visit to the level that comes next.
        userProfile.LevelData = LevelsGoalsData.Default;
        return gameSettings.journeyModeFirstLevelCycle;
    }
}
