using Fivefold.Game.Contracts.Gameplay;
using Fivefold.Game.Contracts.Profile;
using Fivefold.Game.Core.Reactive;

namespace Fivefold.Game.Gameplay.State;

/// <summary>The counters of the level being played, from which its analytics events are built.</summary>
public sealed class GameStatsModel
{
    public bool IsGameStarted { get; set; }

    public int TotalCollectedBalls { get; set; }

    public int TotalScore { get; set; }

    public int TotalCollectedStickers { get; set; }

    /// <summary>For each completed turn, the percentage of cells without a ball.</summary>
    public List<float> AverageAvailableCellsPercent { get; set; } = [];

    public OrderedDictionary<BallColor, int> TotalAmountAppearsBallsByColor { get; set; } = [];

    public int TotalStreaksAmount { get; set; }

    public int MaximumStreakValue { get; set; }

    public int TotalComboAmount { get; set; }

    public int MaximumBallsInOneComboValue { get; set; }

    /// <summary>The balls that appeared during the level.</summary>
    public int TotalGenerations { get; set; }

    /// <summary>Selections and deselections of balls.</summary>
    public int TotalActions { get; set; }

    public List<int> ActionsBetweenMatches { get; set; } = [];

    public int TotalMatches { get; set; }

    public int TotalMovementActions { get; set; }

    public int? FirstGoalCompletedByActions { get; set; }

    public int? SecondGoalCompletedByActions { get; set; }

    public int? ThirdGoalCompletedByActions { get; set; }

    public int? FourthGoalCompletedByActions { get; set; }

    public int? FifthGoalCompletedByActions { get; set; }

    public int TotalCompletedGoals { get; set; }

    /// <summary>Turns since the last blast.</summary>
    public int ChargerActionsSinceActivation { get; set; }

    /// <summary>Turns started while the charger was full.</summary>
    public int ChargerActionsSinceCharged { get; set; }

    public int TotalBlastsAmount { get; set; }

    public int TotalBlastsImpactAmount { get; set; }

    /// <summary>The balls under the selector at the last blast.</summary>
    public int BlastImpact { get; set; }

    public bool IsSelectorMoved { get; set; }

    /// <summary>The attempts at this level before the present one.</summary>
    public ReactiveProperty<int> CountAttempt { get; set; } = new(0);

    public BallsGameStartedEventPayload GameInitConditions { get; set; } = new();

    public int StartedLevelOrder { get; set; }

    /// <summary>Seconds played in the level.</summary>
    public int TotalPlaytime { get; set; }

    public void LoadFromUserProfile(JourneyProgress progress) => CountAttempt.Value = progress.attempts;

    /// <summary>
    /// Clears the counters. The start conditions and the order stay until the next level overwrites them.
    /// </summary>
    public void Reset()
    {
        TotalPlaytime = TotalScore = TotalCollectedStickers = TotalCollectedBalls = 0;
        TotalAmountAppearsBallsByColor.Clear();
        TotalStreaksAmount = MaximumStreakValue = TotalComboAmount = MaximumBallsInOneComboValue = 0;
        TotalGenerations = TotalActions = 0;
        AverageAvailableCellsPercent.Clear();
        ActionsBetweenMatches.Clear();
        IsGameStarted = false;
        TotalMatches = TotalMovementActions = TotalCompletedGoals = 0;
        FirstGoalCompletedByActions = SecondGoalCompletedByActions = ThirdGoalCompletedByActions = null;
        FourthGoalCompletedByActions = FifthGoalCompletedByActions = null;
        ChargerActionsSinceActivation = ChargerActionsSinceCharged = 0;
        TotalBlastsAmount = TotalBlastsImpactAmount = BlastImpact = 0;
        IsSelectorMoved = false;
        CountAttempt.Dispose();
    }
}
