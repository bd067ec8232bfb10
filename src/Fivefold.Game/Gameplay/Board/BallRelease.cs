using Fivefold.Engine.Frames;
using Fivefold.Engine.Nodes;
using Fivefold.Game.Contracts.Audio;
using Fivefold.Game.Contracts.Gameplay;
using Fivefold.Game.Contracts.Routing;
using Fivefold.Game.Gameplay.Pieces;
using Fivefold.Game.Gameplay.State;

namespace Fivefold.Game.Gameplay.Board;

/// <summary>
/// Takes lines and blasted balls off the board: glow, score, flight to the goals, count. Releases may overlap.
/// </summary>
internal sealed class BallRelease(BoardServices services, Node flightLayer, CancellationToken token)
{
    private Streak _streak;
    private int _running;

    /// <summary>A line has earned energy: its middle cell, and the number of balls that it counts as.</summary>
    public event Action<GameTile, int>? LineScored;

    public event Action<BallsReleasedModel>? BallsReleased;

    /// <summary>Whether a release has yet to count its goals.</summary>
    public bool IsRunning => _running > 0;

    /// <summary>
    /// Releases the balls on the cells; no cells at all end the streak. The level's end cuts it short quietly.
    /// </summary>
    /// <param name="cells">Each holds a ball.</param>
    /// <param name="isBlast">Whether the charger chose the cells.</param>
    /// <param name="crossComboCounter">In how many of the four directions lines were found.</param>
    public async Task ReleaseCompletedFigure(List<GameTile> cells, bool isBlast, int crossComboCounter = 0)
    {
        if (cells.Count == 0)
        {
            _streak = _streak.Broken();
            return;
        }

        _streak = isBlast ? _streak.AfterBlast() : _streak.CalculateCombosAndStreaks(crossComboCounter);
        _running++;
        try
        {
            await Play(SeparateBallsFromTiles(cells), cells[cells.Count / 2], _streak, isBlast);
        }
        catch (OperationCanceledException) when (token.IsCancellationRequested)
        {
            return;
        }
        finally
        {
            _running--;
        }

        // An overlapping release may still win the level, so the last one looks after an empty board.
        if (!IsRunning && services.Game.IsActive)
        {
            services.Factory.RefillEmptyBoard();
        }
    }

    private List<Ball> SeparateBallsFromTiles(List<GameTile> cells) => cells.ConvertAll(cell =>
    {
        var ball = cell.AttachedBall!;
        services.Factory.RemoveBallFromList(ball);
        ball.BallParticle.Active = true;
        ball.SetParent(flightLayer);
        if (ball.IsStickerActive)
        {
            ball.Sticker.SetStickerParent(flightLayer);
        }

        cell.MakeTileFree();
        return ball;
    });

    private async Task Play(List<Ball> balls, GameTile middle, Streak streak, bool isBlast)
    {
        var (frames, scoring, goals) = (services.Frames, services.Scoring, services.Goals);
        await frames.Delay(0.2f, token);

        var counted = balls.Count + streak.CrossComboBonus;
        var score = scoring.CalculateScoreFormula(counted, streak.StreakMultiplier, isBlast);
        balls.ForEach(ball => ball.PlayGlowAnimation());
        services.Audio.PlaySound(AudioParams.Merge);
        await frames.Delay(0.2f, token);

        scoring.ShowComboEffect(score, isBlast ? 0 : counted, streak.StreakMultiplier, middle.WorldPosition).Forget();
        if (!isBlast)
        {
            LineScored?.Invoke(middle, counted);
        }

        var stickers = 0;
        List<string> colors = [];
        foreach (var ball in balls.AsEnumerable().Reverse())
        {
            stickers += ball.IsStickerActive ? 1 : 0;
            colors.Add(ball.BallColor.ToName());
            SendOff(ball);
            await frames.Delay(0.1f, token);
        }

        if (services.GoalsModel.HasScoreGoal.Value
            && goals.GetGoalFlyPosition(NavigationParams.ScoreGoal) is { } target)
        {
            scoring.ScoreFlyToGoal(target.WorldPosition);
        }

        await frames.Delay(0.5f, token);
        goals.UpdateGoals(score, stickers, counted, colors);
        BallsReleased?.Invoke(new BallsReleasedModel
        {
            TotalCollectedBalls = balls.Count,
            TotalCollectedScore = score,
            TotalCollectedStickers = stickers,
            CompletedStreakAmount = streak.CompletedFiguresStreakAmount,
        });
        goals.CheckForCompletedGoals();
    }

    private void SendOff(Ball ball)
    {
        services.Goals.SetGoalFlyPosition(ball);
        if (ball.IsStickerActive)
        {
            ball.Sticker.PlayFlyAnimation();
        }

        ball.PlayDestroyAnimation();
    }
}
