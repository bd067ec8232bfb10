/*
 * Listens to the board, the ball factory and the playtime model, and writes what happens into
 * GameStatsModel, from which the game over event is built. Initialize attaches the handlers and
 * Dispose detaches the same ones. Selections and deselections extend the current run of actions,
 * and a release of balls closes that run and updates scores, streaks, combos and goals. The class
 * holds no counters itself, so resetting the stats is enough to begin afresh.
 */
using Fivefold.Game.Contracts.Profile;
using Fivefold.Game.Contracts.Routing;
using Fivefold.Game.Gameplay.Board;
using Fivefold.Game.Gameplay.Goals;
using Fivefold.Game.Gameplay.Pieces;
using Fivefold.Game.Gameplay.Scoring;
using Fivefold.Game.Gameplay.Spawning;
using Fivefold.Game.Gameplay.State;

namespace Fivefold.Game.Gameplay.Session.Reporting;

/// <summary>Fills the level's statistics from the events of the board.</summary>
public sealed class GameplayAnalyticsProcessing(
    GameStatsModel stats,
    BallsFactoryPresenter balls,
    GameBoardPresenter board,
    GoalsModel goals,
    IAnalyticPlaytimeModel playtime,
    INavigation navigation)
{
    /// <summary>
    /// Call it once for each Dispose. A second call would attach each handler twice and double the
    /// counts.
    /// </summary>
    public void Initialize()
    {
        board.OnBallSelected += CalculateAction;
        board.OnBallDeselected += CalculateAction;
        board.OnBallMoved += CountMove;
        balls.OnBallSpawned += CountBall;
        board.OnTurnCompleted += SampleFreeCells;
        board.OnBallsReleased += CountRelease;
        playtime.CountApplicationPlaytime += CountPlaytime;
    }

    public void Dispose()
    {
        board.OnBallSelected -= CalculateAction;
        board.OnBallDeselected -= CalculateAction;
        board.OnBallMoved -= CountMove;
        balls.OnBallSpawned -= CountBall;
        board.OnTurnCompleted -= SampleFreeCells;
        board.OnBallsReleased -= CountRelease;
        playtime.CountApplicationPlaytime -= CountPlaytime;
    }

    private void CalculateAction()
    {
        stats.TotalActions++;
        // The first action of a level finds no run to extend, and the index from the end would
        // throw on an empty list.
        if (stats.ActionsBetweenMatches.Count == 0)
        {
            stats.ActionsBetweenMatches.Add(0);
        }

        stats.ActionsBetweenMatches[^1]++;
    }

    private void CountMove() => stats.TotalMovementActions++;

    private void CountBall(Ball ball)
    {
        var counts = stats.TotalAmountAppearsBallsByColor;
        counts[ball.BallColor] = counts.GetValueOrDefault(ball.BallColor) + 1;
        stats.TotalGenerations++;
    }

    /// <summary>
    /// Adds one sample per completed turn: 20 free cells of 80 give 25. The division must be in
    /// float, or it would yield 0 on any board not wholly free.
    /// </summary>
    private void SampleFreeCells() =>
        stats.AverageAvailableCellsPercent.Add((float)board.GetTotalAvailableTiles() / board.AllTiles.Length * 100);

    private void CountPlaytime(int seconds)
    {
        // Seconds that pass while another window is current, or before the game has started, are
        // not counted.
        if (stats.IsGameStarted && navigation.GetCurrentWindow() == NavigationRoutes.GameplayScene)
        {
            stats.TotalPlaytime += seconds;
        }
    }

    private void CountRelease(BallsReleasedModel release)
    {
        stats.TotalMatches++;
        stats.TotalCollectedBalls += release.TotalCollectedBalls;
        stats.TotalScore += release.TotalCollectedScore;
        stats.TotalCollectedStickers += release.TotalCollectedStickers;

        // The release that opens a streak is not yet one.
        var streak = release.CompletedStreakAmount - 1;
        // Amounts of 1, 2 and 3 from three releases in a row give streaks of 0, 1 and 2, so the
        // total rises by two and the maximum becomes 2.
        if (streak >= 1)
        {
            stats.TotalStreaksAmount++;
            stats.MaximumStreakValue = Math.Max(stats.MaximumStreakValue, streak);
        }

        if (release.TotalCollectedBalls >= ComboAndScorePresenter.AmountCollectBallsToCombo)
        {
            stats.TotalComboAmount++;
            stats.MaximumBallsInOneComboValue =
                Math.Max(stats.MaximumBallsInOneComboValue, release.TotalCollectedBalls);
        }

        // Opens the next run. After the last goal none is opened, since a closing 0 would pull the
        // average down: runs of 4 and 6 average 5, but 3.3 with a 0 behind them.
        if (!goals.IsAllGoalsCompleted())
        {
            stats.ActionsBetweenMatches.Add(0);
        }

        SaveGoalCompletedActions(goals.GetAmountCompletedGoals());
    }

    /// <summary>Gives each newly completed goal the actions that no earlier goal accounts for.</summary>
    private void SaveGoalCompletedActions(int completed)
    {
        // If the first goal is met at 10 actions and the second at 25, they get 10 and 15. If both
        // are met at 10, they get 10 and 0. The calls must run in goal order, as each takes its
        // share from what is left.
        var unaccounted = stats.TotalActions;
        stats.FirstGoalCompletedByActions = Account(1, stats.FirstGoalCompletedByActions);
        stats.SecondGoalCompletedByActions = Account(2, stats.SecondGoalCompletedByActions);
        stats.ThirdGoalCompletedByActions = Account(3, stats.ThirdGoalCompletedByActions);
        stats.FourthGoalCompletedByActions = Account(4, stats.FourthGoalCompletedByActions);
        stats.FifthGoalCompletedByActions = Account(5, stats.FifthGoalCompletedByActions);
        stats.TotalCompletedGoals = completed;

        int? Account(int goal, int? actions)
        {
            // A value once set is kept, so later releases cannot change it. It is still subtracted
            // for the goals that follow.
            actions ??= completed >= goal ? unaccounted : null;
            unaccounted -= actions ?? 0;
            return actions;
        }
    }
}
