/*
 * Plays the board through presses alone: selecting, walking, refused moves, the path line and what
 * happens when the selected ball vanishes. Tap and Move act on the headless level, while Settle or
 * single steps let the animations run. Record collects the presenter's events from the moment it
 * is called, and Lit reads which cells are highlighted as reachable.
 */
using System.Numerics;
using Fivefold.Engine.Nodes;
using Fivefold.Engine.Widgets;
using Fivefold.Game.Gameplay.Pieces;
using Fivefold.Testing.Boards;

namespace Fivefold.Game.Tests.Gameplay.Board;

public sealed class PressTests
{
    /// <summary>
    /// The cell the ball starts from is not listed. In the fourth case two blue balls force a
    /// detour over row 2, while in the fifth the mini ball at (1, 0) does not block the way.
    /// </summary>
    [Theory]
    [InlineData("R", 2, 2, "(0, 1) (1, 1) (1, 2) (2, 2)")]
    [InlineData("R", 3, 0, "(1, 0) (2, 0) (3, 0)")]
    [InlineData("R", 1, 0, "(1, 0)")]
    [InlineData(".B/RB", 2, 0, "(0, 1) (0, 2) (1, 2) (2, 2) (2, 1) (2, 0)")]
    [InlineData("B/Rg", 2, 0, "(1, 0) (2, 0)")]
    public void ABallWalksTheShortestWayInStepsOfEqualTime(string layout, int x, int y, string expected)
    {
        using var board = new HeadlessLevel(layout);
        var ball = board[0, 0].AttachedBall!;
        List<(int, int)> walked = [];
        var frames = 0;

        board.Tap(0, 0);
        // The destination is tapped once, then each frame notes the tile that holds the ball; a
        // ball stays several frames on one tile, hence the Distinct below.
        for (board.Tap(x, y); ball.IsMoving; board.Host.Step(), frames++)
        {
            walked.Add(((GameTile)ball.Parent!).Coordinates);
        }

        Assert.Equal(expected, string.Join(' ', walked.Distinct()));
        // With 60 frames a second, each cell must take about 0.06 seconds however long the way is.
        Assert.InRange((frames + 1) / 60.0 / walked.Distinct().Count(), 0.059, 0.068);
        Assert.Same(ball, board[x, y].AttachedBall);
        Assert.Equal(board[x, y].WorldPosition, ball.WorldPosition);
    }

    [Fact]
    public void PressesSelectReselectAndDeselect()
    {
        using var board = new HeadlessLevel("BB/.B/R.B");
        var events = Record(board);

        // With nothing selected, pressing an empty cell marks it as pressed but raises no event
        // and makes no sound.
        board.Tap(5, 5);
        Assert.Equal(
            [(5, 5)], board.Presenter.AllTiles.Where(tile => tile.IsTileBeingPressed).Select(tile => tile.Coordinates));

        board.Tap(2, 0);
        // Of 81 cells five hold balls, and (0, 1) is walled in by three of them.
        Assert.Equal(81 - 5 - 1, Lit(board).Count);

        board.Tap(0, 0);
        Assert.Equal([(1, 0), (0, 1)], Lit(board));

        board.Tap(0, 0);
        Assert.Empty(Lit(board));
        Assert.False(board.Factory.IsBallSelected);
        // Choosing another ball raises a second "selected" without a "deselected" between them.
        Assert.Equal(["selected", "selected", "deselected"], events);
        Assert.Equal(["Audio/Tap", "Audio/Tap"], board.Sounds);
    }

    [Fact]
    public void OnlyAWalkThatStartsCountsAsAMove()
    {
        using var board = new HeadlessLevel("BB/R.B");
        // An obstacle refuses the ball just as an unreachable cell does. Red can reach (1, 0) and
        // nothing else.
        board[0, 5].MakeTileObstacle();
        var events = Record(board);

        board.Move((0, 0), (5, 5));
        board.Tap(0, 5);
        Assert.Equal(["selected"], events);
        Assert.Equal(["Audio/Tap", "Audio/tap-unavailable-cell", "Audio/tap-unavailable-cell"], board.Sounds);
        Assert.Contains("No path exist to this destination!", board.Host.Log.Messages);

        // Red moves without being pressed again, so the refused presses must have left it
        // selected.
        board.Tap(1, 0);
        Assert.Equal(["selected", "moved"], events);
        Assert.Equal("Audio/place-ball", board.Sounds.Last());
    }

    [Fact]
    public void PressesAreIgnoredDuringAWalkAndOnALockedBoard()
    {
        using var board = new HeadlessLevel("RB");
        board.Tap(0, 0);
        board.Tap(0, 8);
        // Recording starts once the walk is under way, so its own "selected" and "moved" are not
        // in the list.
        var events = Record(board);

        board.Tap(1, 0);
        board.Settle();
        board.Presenter.LockAllTiles();
        board.Tap(1, 0);
        Assert.Empty(events);
        // The ignored presses must not take the mark from the last accepted cell.
        Assert.True(board[0, 8].IsTileBeingPressed);

        board.Presenter.UnLockAllTiles();
        board.Tap(1, 0);
        Assert.Equal(["selected"], events);
    }

    /// <summary>
    /// Dots mark the first cell and each corner, while the destination gets the arrow. The arrow is
    /// at 0 when the last leg goes right and at -90 when it goes up, as in the third case.
    /// </summary>
    [Theory]
    [InlineData("R", 5, 0, "(1, 0)", 0)]
    [InlineData("R", 2, 2, "(0, 1) (1, 1) (1, 2)", 0)]
    [InlineData("BBB/R", 3, 3, "(1, 0) (3, 0)", -90)]
    public void ThePathLineMarksItsCornersAndIsEatenUp(string layout, int x, int y, string dots, float arrow)
    {
        using var board = new HeadlessLevel(layout);
        var line = board.View.BoardView.BallsFactoryView.LineRendererHandler.LineRenderer;
        board.Tap(0, 0);
        board.Tap(x, y);

        var dotted = board.Presenter.AllTiles.Where(tile => tile.CircleCenter.Active);
        Assert.Equal(dots, string.Join(' ', dotted.Select(tile => tile.Coordinates)));
        Assert.Equal((true, arrow), (board[x, y].Arrow.Active, board[x, y].Arrow.Rotation));

        board.Host.Advance(0.15);
        // The line is consumed from its start, so after 0.15 seconds its first point must be near
        // the ball, well within one cell.
        Assert.InRange(
            Vector2.Distance(line.ToWorld(line.Points[0]), board.Factory.GetSelectedBall!.WorldPosition), 0, 40);

        board.Settle();
        Assert.Empty(line.Points);
        // Each dot has to be back under its own tile without an offset, ready for the next path.
        Assert.All(board.Presenter.AllTiles, tile => Assert.Equal(
            (tile, Vector2.Zero, false, false),
            (tile.CircleCenter.Parent, tile.CircleCenter.Position, tile.CircleCenter.Active, tile.Arrow.Active)));
    }

    [Theory]
    [InlineData("blasted")]
    [InlineData("cleared")]
    [InlineData("cleared mid-walk")]
    [InlineData("left mid-walk")]
    public void TheSelectionGoesWithItsBall(string fate)
    {
        using var board = new HeadlessLevel("R...B");
        board.Tap(0, 0);
        if (fate.EndsWith("mid-walk"))
        {
            board.Tap(8, 8);
        }

        // Whichever way red goes, a single blue ball remains at (4, 0), so one follow-up fits all
        // fates. The blast at (1, 1) reaches red diagonally.
        Action act = fate switch
        {
            "blasted" => () => board.Blast(1, 1),
            "left mid-walk" => () => board.StartLevel(new LevelOptions { Layout = "....B" }),
            _ => () => board.Lay("....B"),
        };
        act();
        // Checked before any time passes: the selection must go together with the ball, not after
        // an animation.
        Assert.False(board.Factory.IsBallSelected);

        board.Settle();
        Assert.Empty(board.View.BoardView.Find<Polyline>()!.Points);
        board.Move((4, 0), (5, 0));
        // Blue moves normally and nothing else turns up in the row, so no remainder of the
        // interrupted walk disturbs the board.
        Assert.Equal(".....B...", board.Row(0));
    }

    private static List<string> Record(HeadlessLevel board)
    {
        List<string> events = [];
        board.Presenter.OnBallSelected += () => events.Add("selected");
        board.Presenter.OnBallDeselected += () => events.Add("deselected");
        board.Presenter.OnBallMoved += () => events.Add("moved");
        return events;
    }

    private static List<(int, int)> Lit(HeadlessLevel board)
    {
        // The highlights fade in and out, so their alpha is read after the board has come to rest.
        // Calling this therefore advances the game.
        board.Settle();
        return
        [
            .. board.Presenter.AllTiles
                .Where(tile => tile.FindAll<Image>().Single(image => image.Sprite == BoardArt.Reachable).Alpha > 0)
                .Select(tile => tile.Coordinates),
        ];
    }
}
