/*
 * Reports the end of a level with the statistics gathered while it was played. Send is the only
 * way in: it checks the shared latch, sets it, and then builds the values from the stats, goals,
 * board and journey. Whichever reason arrives first is the one reported, and later calls do
 * nothing until the latch is cleared, which this class does not do. The statistics are read at the
 * moment of sending, so they must still belong to the level that ended.
 */
using System.Globalization;
using Fivefold.Engine.Diagnostics;
using Fivefold.Game.Contracts.Configuration;
using Fivefold.Game.Contracts.Gameplay;
using Fivefold.Game.Contracts.Lobby;
using Fivefold.Game.Contracts.Services;
using Fivefold.Game.Gameplay.Board;
using Fivefold.Game.Gameplay.Goals;
using Fivefold.Game.Gameplay.Session.Objectives;
using Fivefold.Game.Gameplay.State;
using static Fivefold.Game.Contracts.Services.AnalyticParametersNames;

namespace Fivefold.Game.Gameplay.Session.Reporting;

/// <summary>Builds and sends "level game over", once for each level.</summary>
public sealed class GameOverAnalyticsEvent(
    IAnalytics analytics,
    IJourneyModel journey,
    GameStatsModel stats,
    LevelsCollection levels,
    GoalsModel goals,
    GameBoardPresenter board,
    LevelEndLatch reported) : IGameOverAnalyticsEvent
{
    public void Send(bool isWin, GameOverEventReason reason)
    {
        // Formatting comes before the latch is touched, so an unknown reason throws without using
        // up the level's one report.
        var reasonText = Format(reason);
        if (!reported.IsSet)
        {
            // Set before the values are built. If building or sending throws, the latch stays set
            // and a later call does not try again.
            reported.IsSet = true;
            analytics.SendEvent(AnalyticEventNames.LevelGameOver, GenerateGameOverParameters(isWin, reasonText));
        }
    }

    private static string Format(GameOverEventReason reason) => reason switch
    {
        GameOverEventReason.LevelEnd => "level end",
        GameOverEventReason.ExitToLobby => "exit to lobby",
        GameOverEventReason.RestartLevel => "level restart",
        _ => throw new ArgumentOutOfRangeException(nameof(reason), reason, null),
    };

    /// <summary>To one decimal, with halves going to the even digit.</summary>
    /// <remarks>
    /// Dividing the tenths by ten gives the float nearest the one-decimal number; multiplying by 0.1 would give
    /// its neighbour for about one number in five, 1.3000001 for 1.3.
    /// </remarks>
    private static float Round(float value) => MathF.Round(value * 10, MidpointRounding.ToEven) / 10;

    /// <summary>
    /// The invariant culture keeps the decimal sign a point, so it cannot be confused with the
    /// comma between numbers.
    /// </summary>
    private static string Join<T>(IEnumerable<T> numbers) where T : IFormattable =>
        string.Join(',', numbers.Select(number => number.ToString(null, CultureInfo.InvariantCulture)));

    /// <summary>
    /// The eighth level is reported as 8 either way: a win finds 8 levels counted and adds nothing,
    /// a loss finds 7 and adds 1.
    /// </summary>
    private OrderedDictionary<string, object> GenerateGameOverParameters(bool isWin, string reason)
    {
        Log.Info($"[STATS] Avg cells available percent {Join(stats.AverageAvailableCellsPercent)}");
        Log.Info($"[STATS] Avg act btw matches {Join(stats.ActionsBetweenMatches)}");

        // The journey has already counted a won level.
        var number = journey.JourneyProgress.numberOfCompletedJourneys + (isWin ? 0 : 1);
        // Looked up by the order stored at the start, because a win may already have moved the
        // journey on to another level.
        var level = levels.RequireLevel(stats.StartedLevelOrder);
        // DefaultIfEmpty turns an empty list into a single 0, without which Average and Max would
        // throw. Runs of 4, 6 and 0 actions give an average of 3.3 and a maximum of 6. A goal not
        // completed reports 0 actions, the same as one completed together with the goal before it.
        var values = new OrderedDictionary<string, object>(
            LevelEventValues.Describe(number, stats.CountAttempt.Value, level, stats.GameInitConditions))
        {
            [GameOverReason] = reason,
            [BallNumberCollected] = stats.TotalCollectedBalls,
            [ScoreNumberCollected] = stats.TotalScore,
            [StickersNumberCollected] = stats.TotalCollectedStickers,
            [AverageAvailableCellCount] = Round(stats.AverageAvailableCellsPercent.DefaultIfEmpty().Average()),
            [MinAvailableCellCount] = board.GetTotalAvailableTiles(),
            [StreakCount] = stats.TotalStreaksAmount,
            [StreakMax] = stats.MaximumStreakValue,
            [ComboCount] = stats.TotalComboAmount,
            [MaxCombo] = stats.MaximumBallsInOneComboValue,
            [TotalGenerations] = stats.TotalGenerations,
            [IsWin] = isWin,
            [TotalActions] = stats.TotalActions,
            [AverageLineActions] = Round((float)stats.ActionsBetweenMatches.DefaultIfEmpty().Average()),
            [MaxLineActions] = stats.ActionsBetweenMatches.DefaultIfEmpty().Max(),
            [LineCount] = stats.TotalMatches,
            [TotalMovementsActions] = stats.TotalMovementActions,
            [FirstGoalCompleteCountActions] = stats.FirstGoalCompletedByActions ?? 0,
            [SecondGoalCompleteCountActions] = stats.SecondGoalCompletedByActions ?? 0,
            [ThirdGoalCompleteCountActions] = stats.ThirdGoalCompletedByActions ?? 0,
            [FourthGoalCompleteCountActions] = stats.FourthGoalCompletedByActions ?? 0,
            [FifthGoalCompleteCountActions] = stats.FifthGoalCompletedByActions ?? 0,
            [PlaytimeInLevel] = stats.TotalPlaytime,
            [GoalsLeft] = level.goalsConfig.Length - stats.TotalCompletedGoals,
            [GoalsProgressDelta] = Round(goals.GetGoalsProgress() * 100),
            [ChargerTotalBlasts] = stats.TotalBlastsAmount,
            [ChargerTotalBlastImpact] = stats.TotalBlastsImpactAmount,
        };
        // Each colour that appeared gets its own key, so the set of keys differs from level to
        // level.
        foreach (var (color, count) in stats.TotalAmountAppearsBallsByColor)
        {
            values[BallsColor + color] = count;
        }

        return values;
    }
}
