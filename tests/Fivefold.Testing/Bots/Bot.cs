using Fivefold.Game.Contracts.Gameplay;
using Fivefold.Game.Gameplay.State;
using Fivefold.Testing.Boards;

namespace Fivefold.Testing.Bots;

/// <summary>How a level went for the bot. The moves do not include those that a tutorial led.</summary>
public readonly record struct LevelOutcome(bool IsWon, int Moves, int ChargerFills);

/// <summary>Plays the level on screen as <see cref="Tactics"/> sees fit, with real clicks and drags.</summary>
/// <param name="seed">Of its own lapses. It never draws on the game's random numbers.</param>
public sealed class Bot(HeadlessGame game, int seed = 1)
{
    private const int MostTurns = 500;
    private const int MostWaitingFrames = 300;
    private const double WaitingFrame = 0.1;

    private readonly BoardPlayer _board = BoardPlayer.Of(game);
    private readonly Tactics _tactics = new(new Random(seed));

    /// <summary>Follows the level's tutorial, if it has one, and plays on until the level is won or lost.</summary>
    public LevelOutcome PlayLevel()
    {
        WaitUntil(() => _board.State == GameState.GameActive, "the level starts");
        var (moves, fills) = (0, 0);
        _board.Booster.OnFullyCharged += () => fills++;
        for (var turns = 0; WaitForTurn(); turns++)
        {
            if (turns == MostTurns)
            {
                throw new TimeoutException($"The level is neither won nor lost after {turns} turns.");
            }

            moves += TakeTurn();
        }

        return new LevelOutcome(_board.State == GameState.GameWin, moves, fills);
    }

    /// <summary>Makes one move if the board would take it now, without waiting for anything.</summary>
    public void TryMove()
    {
        if (_board.Services.Game.IsActive && IsMyTurn() && _tactics.ChooseMove(Look()) is var (from, to))
        {
            Move(from, to);
        }
    }

    /// <summary>Lets the last turn play out. False when that has ended the level.</summary>
    private bool WaitForTurn()
    {
        WaitUntil(
            () =>
            {
                game.PlayTutorial();
                return !_board.Services.Game.IsActive || IsMyTurn();
            },
            "the board takes a press");
        return _board.Services.Game.IsActive;
    }

    private bool IsMyTurn() => !_board.Presenter.IsTurnRunning
        && _board.Presenter.AllTiles.All(tile => tile.IsSelectableTile) && game.CanReach(_board[0, 0]);

    /// <summary>Blasts or moves, and returns the number of moves that this makes.</summary>
    private int TakeTurn()
    {
        var seen = Look();
        if (_board.Booster is { IsFilled: true, Active: true } && Tactics.ChooseBlast(seen) is var (x, y))
        {
            game.Click(_board.Booster.ActivateButton);
            game.Advance(0.4, WaitingFrame);
            _board.AimAt(x, y);
            game.Click(_board.Booster.BlastButton);
            return 0;
        }

        var (from, to) = _tactics.ChooseMove(seen) ?? throw new InvalidOperationException("No ball can move.");
        Move(from, to);
        return _board.Presenter.IsTurnRunning
            ? 1
            : throw new InvalidOperationException($"The ball on {from} did not set out for {to}.");
    }

    private void Move((int X, int Y) from, (int X, int Y) to)
    {
        // Someone else may have selected the ball already, and a second tap would put it down.
        if (_board[from.X, from.Y].AttachedBall != _board.Factory.GetSelectedBall)
        {
            _board.Tap(from.X, from.Y);
        }

        _board.Tap(to.X, to.Y);
    }

    private BoardSnapshot Look()
    {
        var (tiles, goals) = (_board.Presenter.AllTiles, _board.Services.GoalsModel);
        var seen = new BoardSnapshot(tiles.Max(tile => tile.Coordinates.X) + 1, new SeenBall?[tiles.Length])
        {
            WantedColors =
                [.. goals.ColorGoals.Where(goal => goal.amount > 0).Select(goal => BallColors.FromName(goal.ballType))],
            WantsStickers = goals.HasStickerGoal.Value && !goals.IsStickerGoalCompleted(),
        };
        foreach (var tile in tiles)
        {
            seen.Cells[seen.CellAt(tile.Coordinates.X, tile.Coordinates.Y)] =
                tile.AttachedBall is { } ball ? new SeenBall(ball.BallColor, ball.IsStickerActive) : null;
        }

        return seen;
    }

    // In long frames, since nearly all of a level's time is spent waiting for balls.
    private void WaitUntil(Func<bool> condition, string what)
    {
        for (var frames = 0; !condition(); frames++)
        {
            if (frames == MostWaitingFrames)
            {
                throw new TimeoutException(
                    $"Waited in vain until {what}, in {game.Navigation.GetCurrentWindow()}.\n"
                    + string.Join('\n', game.Log.Errors.Take(5)));
            }

            game.Advance(WaitingFrame, WaitingFrame);
        }
    }
}
