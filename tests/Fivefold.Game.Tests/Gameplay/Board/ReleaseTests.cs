/*
 * Checks what happens when balls leave the board: score, order and timing, streaks, refills and
 * stickers. Each test lays out a board from text, makes moves or blasts through HeadlessLevel,
 * lets it settle and reads the reports in Releases. In a layout the rows are parted by slashes and
 * the last one is y = 0; a capital is a ball, a small letter a preview, a dot an empty cell and a
 * star a sticker on the ball before it. A lone K keeps the board from being emptied, which would
 * bring in a refill.
 */
using Fivefold.Engine.Nodes;
using Fivefold.Game.Contracts.Gameplay;
using Fivefold.Game.Contracts.Profile;
using Fivefold.Game.Gameplay.Pieces;
using Fivefold.Testing.Boards;

namespace Fivefold.Game.Tests.Gameplay.Board;

public sealed class ReleaseTests
{
    // Each row becomes a line of five when its last ball takes one step to the left.
    private const string Rows = "K/./YYYY.Y/GGGG.G/BBBB.B/RRRR.R";

    /// <summary>
    /// The expected scores follow 5 * n * (n - 4), where n is the counted number of balls: 5 gives
    /// 25 and 7 gives 105. The cross has 9 balls, since the corner belongs to both lines, but
    /// counts as 10 and gives 300.
    /// </summary>
    [Theory]
    [InlineData("K/RRRR.R", 5, 0, 5, 25, 5)]
    [InlineData("K/RRRR.RR/....R", 4, 0, 7, 105, 7)]
    [InlineData("K...R/....R/....R/....R/RRRR.R", 5, 0, 9, 300, 10)]
    public void ALineScoresByItsLengthAndACrossCountsABallMore(
        string layout, int x, int y, int balls, int score, int counted)
    {
        using var board = new HeadlessLevel(layout, new GoalBody("score", 1000), new GoalBody("any_skin", 20));

        board.Move((x, y), x == 4 ? (4, 1) : (4, 0));
        board.Settle();

        var release = Assert.Single(board.Releases);
        Assert.Equal((balls, score), (release.TotalCollectedBalls, release.TotalCollectedScore));
        Assert.Equal(1000 - score, board.Services.GoalsModel.Score!.Current.Value);
        Assert.Equal(20 - counted, board.Services.GoalsModel.AnySkinToCollect!.Current.Value);
        // Five counted balls give 0.12 and the cross, counted as ten, gives 0.22.
        Assert.Equal(0.01 + 0.01 + (counted * 0.02), board.Booster.Charge, 4);
        Assert.Equal(BallColor.Black, Assert.Single(board.View.FindAll<Ball>()).BallColor);
    }

    [Fact]
    public void FiveBallsGoFromRightToLeftAndCountAfterOnePointFourSeconds()
    {
        using var board = new HeadlessLevel("K...g/RRRR.R");
        List<int> gone = [];
        board.Move((5, 0), (4, 0));
        var started = board.Host.Frames.Time;
        // Move has already put the balls of the line under LastSiblingHolder, so the handlers must
        // be attached here, before time advances and the balls are destroyed.
        foreach (var ball in board.View.BoardView.LastSiblingHolder.FindAll<Ball>())
        {
            ball.Destroyed += () => gone.Add(ball.GetStartTile!.Coordinates.X);
        }

        board.Host.AdvanceUntil(() => board.Releases.Count > 0);

        Assert.Equal(1.4, board.Host.Frames.Time - started, 0.02);
        Assert.Equal([4, 3, 2, 1, 0], gone);
        Assert.Contains("Audio/merge", board.Sounds);
        // The g above the gap is still the only preview: a move that makes a line brings no new
        // ones.
        Assert.Single(board.Factory.MiniBalls);
    }

    [Fact]
    public void LinesInAllFourDirectionsGoColumnFirstThenRowThenDiagonalsForOneBonusBall()
    {
        // The move fills (4, 4), where a column, a row and two diagonals of five meet. Four lines
        // of five share that one ball, which leaves 17 balls.
        using var board = new HeadlessLevel("K...R/RRRR/...RRR/..R.R.R/.R..R..R/R...R...R");
        List<string> gone = [];
        board.Move((4, 5), (4, 4));
        foreach (var ball in board.View.BoardView.LastSiblingHolder.FindAll<Ball>())
        {
            ball.Destroyed += () => gone.Add($"{ball.GetStartTile!.Coordinates.X}{ball.GetStartTile.Coordinates.Y}");
        }

        board.Settle();

        // The shared ball 44 goes with the last line, so the first three groups have four entries
        // and the last has five.
        Assert.Equal("43 42 41 40 34 24 14 04 33 22 11 00 44 53 62 71 80", string.Join(' ', gone));
        // 17 balls and one bonus ball count as 18, however many lines cross: 5 * 18 * 14 = 1260.
        Assert.Equal(5 * 18 * 14, Assert.Single(board.Releases).TotalCollectedScore);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AStreakMultipliesUntilATurnWithoutALineEvenIfReleasesOverlap(bool waits)
    {
        // The third move takes K one cell up without making a line. Red scores 25, blue doubles to
        // 50, and green is back at 25 with a streak of 1.
        using var board = new HeadlessLevel(Rows);
        ((int, int), (int, int))[] moves = [((5, 0), (4, 0)), ((5, 1), (4, 1)), ((0, 5), (0, 6)), ((5, 2), (4, 2))];

        foreach (var (from, to) in moves)
        {
            board.Move(from, to);
            // A release takes about 1.4 seconds, so a wait of 2 lets it finish, while 0 starts the
            // next move with the balls still leaving.
            board.Host.Advance(waits ? 2 : 0);
        }

        board.Settle();
        Assert.Equal(
            [(25, 1), (50, 2), (25, 1)], board.Releases.Select(r => (r.TotalCollectedScore, r.CompletedStreakAmount)));
    }

    [Fact]
    public void ACrossKeepsItsBonusWhenAPlainLineFollowsAtOnce()
    {
        using var board = new HeadlessLevel("BBBB.B/K/....R/....R/....R/....R/RRRR.R");

        board.Move((5, 0), (4, 0));
        board.Move((5, 6), (4, 6));
        board.Settle();

        // The cross must keep 5 * 10 * 6 = 300, and the blue line gets its 25 doubled. Sorting
        // leaves open which of the overlapping releases reports first.
        Assert.Equal([50, 300], board.Releases.Select(release => release.TotalCollectedScore).Order());
    }

    [Fact]
    public void ABlastResetsTheMultiplierButNotTheStreak()
    {
        using var board = new HeadlessLevel("PPP/PP/PP/K/./YYYY.Y/GGGG.G/BBBB.B/RRRR.R");
        for (var y = 0; y < 3; y++)
        {
            board.Move((5, y), (4, y));
        }

        board.Settle();
        // The selector covers the seven P balls in columns 0 to 2 of the top three rows. They
        // score 5 each with no multiplier, hence 35, and the streak stays at 3.
        board.Blast(1, 7);
        board.Settle();
        // The yellow line raises the streak to 4 but is only doubled, as the multiplier began
        // again at the blast.
        board.Move((5, 3), (4, 3));
        board.Settle();

        Assert.Equal(
            [(25, 1), (50, 2), (75, 3), (35, 3), (50, 4)],
            board.Releases.Select(release => (release.TotalCollectedScore, release.CompletedStreakAmount)));
    }

    [Fact]
    public void GrownPreviewsReleaseTheirLinesToo()
    {
        using var board = new HeadlessLevel("K/./RRRRr");

        // Moving K makes no line, so the turn goes on and the preview at (4, 0) grows into the
        // fifth red ball.
        board.Move((0, 2), (1, 2));
        board.Settle();

        Assert.Equal(25, Assert.Single(board.Releases).TotalCollectedScore);
        Assert.Equal(".........", board.Row(0));
    }

    /// <summary>
    /// Without previews an emptied board gets three balls; with g and b waiting, those two grow
    /// instead. In both cases three new previews follow. In the Lines tutorial nothing grows and
    /// the two previews stay as they were.
    /// </summary>
    [Theory]
    [InlineData("", "RRRR.R", false, 3)]
    [InlineData("", "gb/./RRRR.R", false, 2)]
    [InlineData("", "./RR/.", true, 3)]
    [InlineData("Lines", "gb/./RRRR.R", false, 0)]
    public void AnEmptiedBoardIsRefilledExceptInTheFirstTutorial(
        string tutorial, string layout, bool isBlast, int balls)
    {
        var level = LevelOptions.LevelOf(9);
        level.tutorial = tutorial;
        using var board = new HeadlessLevel(new LevelOptions { Level = level, Layout = layout, OpensTutorial = false });

        (isBlast ? () => board.Blast(1, 1) : (Action)(() => board.Move((5, 0), (4, 0))))();
        board.Settle();

        Assert.Equal(balls, board.Presenter.AllTiles.Count(tile => tile.IsBusy));
        Assert.Equal(balls > 0 ? 3 : 2, board.Factory.MiniBalls.Count);
    }

    [Theory]
    [InlineData("stiker")]
    [InlineData("blue")]
    public void StickersLeaveTheScreenWithOrWithoutAGoal(string goal)
    {
        using var board = new HeadlessLevel("K/R*RR*R.R*", new GoalBody(goal, 10));

        board.Move((5, 0), (4, 0));
        board.Settle();

        // The stars sit on the balls at x = 0, 2 and 5. The count is the same when the only goal
        // is blue, which asks for no stickers.
        Assert.Equal(3, Assert.Single(board.Releases).TotalCollectedStickers);
        Assert.Empty(board.View.BoardView.LastSiblingHolder.FindAll<Sticker>());
    }

    [Fact]
    public void LeavingTheLevelCutsAReleaseShortAndTheNextLevelStartsAfresh()
    {
        using var board = new HeadlessLevel(Rows);
        board.Move((5, 0), (4, 0));
        board.Host.Advance(0.5);

        board.StartLevel(new LevelOptions { Layout = Rows });
        board.Move((5, 0), (4, 0));
        board.Settle();

        // A score of 25 and not 50 shows that the streak of the level that was left does not carry
        // over.
        Assert.Equal(25, Assert.Single(board.Releases).TotalCollectedScore);
    }
}
