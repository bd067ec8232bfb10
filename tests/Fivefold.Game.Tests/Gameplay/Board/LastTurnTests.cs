/*
 * Covers how a level ends when the last move, a release of balls and a full board coincide. A
 * release is animated and reaches the goal later than the move that caused it, so the tests act
 * between Move and Settle, while the count is still open. Layouts list the top row first and the
 * bottom row last; capitals are balls and small letters mini balls.
 */
using System.Numerics;
using Fivefold.Engine.Nodes;
using Fivefold.Game.Contracts.Profile;
using Fivefold.Game.Gameplay.Pieces;
using Fivefold.Game.Gameplay.State;
using Fivefold.Testing.Boards;

namespace Fivefold.Game.Tests.Gameplay.Board;

public sealed class LastTurnTests
{
    // Seven cells a side and no line anywhere; the bottom row is the test's own.
    private const string Crowd = "BKVBKVB/BKVBKVB/KVBKVBK/KVBKVBK/BKVBKVB/BKVBKVB/";

    [Fact]
    public void AGrowthThatFillsTheBoardLosesBeforeTheTurnCompletes()
    {
        using var board = Start(Crowd + "RRRRyBK", new GoalBody("red", 5));
        List<GameState> atTurnEnd = [];
        board.Presenter.OnTurnCompleted += () => atTurnEnd.Add(board.State);

        board.Move((5, 0), (4, 0));

        Assert.Equal([GameState.GameLose], atTurnEnd);
        // Blue lands on the yellow mini ball at (4, 0), which moves to the one free cell, (5, 0),
        // and grows there. That fills the board.
        Assert.Equal("RRRRBYK", board.Row(0));
        Assert.Empty(board.Factory.MiniBalls);
    }

    [Theory]
    [InlineData(5, GameState.GameWin)]
    [InlineData(6, GameState.GameLose)]
    public void ABoardThatFillsUpDuringAReleaseWaitsForItsCount(int goal, GameState ending)
    {
        using var board = Start(Crowd + "RRRR.RK", new GoalBody("red", goal));
        board.Move((5, 0), (4, 0));
        // The release leaves six cells free in the bottom row, and these six mini balls claim
        // them. The next move makes them grow, which fills the board while the five reds are not
        // yet counted: a goal of 5 then wins and 6 loses.
        board.Add("ggccyy");

        board.Move((6, 0), (5, 0));
        Assert.Equal(0, board.Factory.GetFreeTilesAmount());
        Assert.Empty(board.Endings);

        board.Settle();
        Assert.Equal([ending], board.Endings);
    }

    [Theory]
    [InlineData(GameState.GameLose)]
    [InlineData(GameState.ToLobby)]
    public void AReleaseCannotWinALevelThatIsOver(GameState over)
    {
        using var board = Start("K/RRRR.R", new GoalBody("red", 5));
        board.Move((5, 0), (4, 0));

        // Ends the level while the release is still running; its five reds would otherwise meet
        // the goal.
        board.Services.Game.State.Value = over;
        board.Settle();

        Assert.DoesNotContain(GameState.GameWin, board.Endings);
    }

    [Theory]
    [InlineData(1.1)]
    [InlineData(0.5)]
    public void NothingAppearsAfterTheWinFromAWalkOrATrailStillUnderWay(double pause)
    {
        using var board = Start("K.g/./././././RRRR.R", new GoalBody("red", 5));
        var stateAtRelease = GameState.Initial;
        board.Presenter.OnBallsReleased += _ => stateAtRelease = board.State;
        board.Move((5, 0), (4, 0));
        board.Host.Advance(pause);

        // Starts a walk across the board after the winning line has been released but before the
        // win is declared, as stateAtRelease shows.
        board.Move((0, 6), (6, 0));
        board.Settle();

        Assert.Equal(GameState.GameActive, stateAtRelease);
        Assert.Equal([GameState.GameWin], board.Endings);
        // Balls may still exist as nodes, but at scale zero none can be seen.
        Assert.All(board.View.FindAll<Ball>(), ball => Assert.Equal(Vector2.Zero, ball.Scale));
    }

    private static HeadlessLevel Start(string layout, GoalBody goal) =>
        new(new LevelOptions { Level = LevelOptions.LevelOf(7), Layout = layout, Goals = [goal] });
}
