/*
 * Checks how balls, stickers and previews reach the board: which colours are drawn, where a
 * preview grows and which balls carry a sticker. Tests with a text layout play one or two moves
 * through HeadlessLevel, then compare a row, the counts, colours or scales. In a layout, capitals
 * are balls, lower-case letters are previews, an asterisk puts a sticker on the ball before it,
 * and the last row written is y = 0. Seeds matter, because the draws must repeat.
 */
using Fivefold.Engine.Nodes;
using Fivefold.Game.Contracts.Gameplay;
using Fivefold.Game.Contracts.Profile;
using Fivefold.Game.Gameplay.Pieces;
using Fivefold.Game.Gameplay.Spawning;
using Fivefold.Game.Gameplay.State;
using Fivefold.Testing;
using Fivefold.Testing.Boards;

namespace Fivefold.Game.Tests.Gameplay.Spawning;

public sealed class SpawningTests
{
    [Fact]
    public void ALevelStartsWithItsBallsStickersAndThreePreviewsAndASeedRepeatsIt()
    {
        var level = LevelOptions.LevelOf(7, "red blue", firstBalls: 12);
        level.stickersGenerationConfig = [new() { stickerAmount = 4, weight = 1 }];

        Assert.Equal(Start(seed: 3), Start(seed: 3));
        Assert.NotEqual(Start(seed: 3), Start(seed: 4));

        string Start(int seed)
        {
            using var board = new HeadlessLevel(new LevelOptions { Level = level, Seed = seed });
            Assert.Equal(49 - 12, board.Presenter.GetTotalAvailableTiles());
            Assert.Equal(
                (2, 4), (board.Factory.CountUniqueSpawnedBallsColors(), board.Factory.CountBallsWithStickers()));
            // A preview hangs under its tile without occupying it, so 49 - 12 = 37 tiles stay
            // available above, and three distinct free parents prove three separate cells.
            var previewed = board.Factory.MiniBalls.Select(ball => (GameTile)ball.Parent!).Distinct();
            Assert.Equal(3, previewed.Count(tile => tile.IsFree));
            return string.Concat(Enumerable.Range(0, 7).Select(board.Row));
        }
    }

    /// <summary>
    /// The red ball lands on the b preview at (2, 0), so that ball grows at (0, 0), the cell the
    /// move has just emptied. The k preview is undisturbed and grows in place.
    /// </summary>
    [Fact]
    public void APreviewWhoseCellWasTakenGrowsWhereTheBallCameFrom()
    {
        using var board = new HeadlessLevel("R.b.k");

        board.Move((0, 0), (2, 0));

        Assert.Equal("B.R.K....", board.Row(0));
    }

    [Fact]
    public void APreviewUnderABallThatHasLongStoodThereGrowsElsewhere()
    {
        // The first move releases a line that was there already, so nothing grows and the red stays on the preview.
        using var board = new HeadlessLevel("K/GGGGG/./R.b");
        board.Move((0, 0), (2, 0));

        // This move releases nothing, so the preview now has to grow while red still sits on its
        // cell. Red, K and the newly grown ball make three busy tiles.
        board.Move((0, 3), (1, 3));

        Assert.Equal(3, board.Presenter.AllTiles.Count(tile => tile.IsBusy));
        Assert.Equal(BallColor.Red, board[2, 0].AttachedBall!.BallColor);
    }

    [Fact]
    public void MovesQuickerThanTheTrailsNeitherLoseNorDoubleAPreview()
    {
        using var board = new HeadlessLevel("R");
        var ball = board[0, 0].AttachedBall!;
        board.Move((0, 0), (1, 0));

        // The second move goes onto a fresh preview without settling first, so it overlaps the
        // trails of the first. The preview nearest the corner is taken, and the range check guards
        // that choice.
        var (x, y) =
            board.Factory.MiniBalls.Select(preview => ((GameTile)preview.Parent!).Coordinates).MinBy(c => c.X + c.Y);
        Assert.InRange(x + y, 0, 7);
        board.Move((1, 0), (x, y));
        board.Settle();

        Assert.Same(ball, board[x, y].AttachedBall);
        Assert.Equal(4, board.Presenter.AllTiles.Count(tile => tile.IsBusy));
        // Red and the three grown previews are at full scale, and the three next previews are at
        // half. A lost or doubled preview would change the length of this list.
        Assert.Equal([0.5f, 0.5f, 0.5f, 1, 1, 1, 1], board.View.FindAll<Ball>().Select(each => each.Scale.X).Order());
    }

    [Fact]
    public void NoTrailLandsAfterALoss()
    {
        using var board = new HeadlessLevel("R");
        board.Move((0, 0), (1, 0));

        board.Services.Game.EndLevel(GameState.GameLose);
        board.Settle();

        // Only the red ball may be visible: a preview whose trail was cut off by the loss must not
        // reach a scale above zero.
        Assert.Single(board.View.FindAll<Ball>(), ball => ball.Scale.X > 0);
    }

    /// <summary>
    /// The first move completes five reds and collects one sticker. With a goal of 9, two stickers
    /// are still handed out, to G and B, the first of the growing previews. With a goal of 1 the
    /// goal is met, so none are given and K loses the one it had. The pink goal keeps the level
    /// from being won.
    /// </summary>
    [Theory]
    [InlineData(9, "GB")]
    [InlineData(1, "")]
    public void TheFirstPreviewsGetTheStickersUntilThatGoalIsMet(int goal, string withStickers)
    {
        var level = LevelOptions.LevelOf(9);
        level.stickersGenerationConfig = [new() { stickerAmount = 2, weight = 1 }];
        using var board = new HeadlessLevel(new LevelOptions
        {
            Level = level,
            Layout = goal == 1 ? "K*.gby/./R*RRR.R" : "K.gby/./R*RRR.R",
            Goals = [new("stiker", goal), new("pink", 5)],
        });
        board.Move((5, 0), (4, 0));
        board.Settle();

        board.Move((0, 2), (0, 3));

        var marked = board.Factory.SpawnedBalls.Where(ball => ball.IsStickerActive);
        Assert.Equal(withStickers, string.Concat(marked.Select(ball => ball.BallColor.ToString()[0])));
    }

    /// <summary>
    /// Goals of amount 0 count as met from the start. With stopping on, "blue red" leaves only red,
    /// but "green blue" still yields blue, since something must remain to be drawn. The b preview
    /// was laid out beforehand and grows even where blue is no longer drawn.
    /// </summary>
    [Theory]
    [InlineData("blue red", true, "Red")]
    [InlineData("blue red", false, "Blue Red")]
    [InlineData("blue", true, "Blue")]
    [InlineData("green blue", true, "Blue")]
    public void AMetColourIsNoLongerDrawnUnlessItIsTheLast(string colors, bool stops, string drawn)
    {
        var level = LevelOptions.LevelOf(9, colors);
        level.stopSpawnAfterGoalCompleted = stops;
        GoalBody[] goals = [new("green", 0), new("blue", 0), new("score", 99)];
        using var board = new HeadlessLevel(new LevelOptions { Level = level, Layout = "K.b", Goals = goals });

        board.Move((0, 0), (1, 0));

        var draws = Enumerable.Range(0, 50).Select(_ => board.Factory.GetRandomBallByWeight().BallColor.ToString());
        Assert.Equal(drawn, string.Join(' ', draws.Distinct().Order()));
        Assert.Equal(".KB......", board.Row(0));
    }

    [Fact]
    public void UnknownColoursAndCellsAreNamedInTheError()
    {
        using var board = new HeadlessLevel();

        Assert.Equal(BallColor.Red, new BallsFactory().GetBallByName("red").BallColor);
        Assert.Equal("Ball with type RED cannot be found!", Fails(() => new BallsFactory().GetBallByName("RED")));
        // Names are matched exactly. A digit is tried as well because an enum parser would accept
        // it as a number.
        Assert.Equal("Ball with type 1 cannot be found!", Fails(() => new BallsFactory().GetBallByName("1")));
        Assert.Equal("No tile at coordinates (9, 0) was found!", Fails(() => board[9, 0]));

        static string Fails(Func<object> lookUp) => Assert.Throws<ArgumentException>(lookUp).Message;
    }

    [Fact]
    public void ItemsShareTheDrawByWeightInTableOrder()
    {
        using var host = new HeadlessEngine(new HeadlessOptions { Seed = 5 });
        // The twin shares the engine's seed, so the two agree only while each choice takes exactly
        // one Next(5). Of the results 0 to 4, 0 and 1 give A, 2 to 4 give C, and B with weight 0
        // is never chosen.
        var (selection, twin) = (new WeightedSelectionService(host.Engine), new Random(5));
        var weights = new Dictionary<string, int> { ["A"] = 2, ["B"] = 0, ["C"] = 3 };

        for (var i = 0; i < 50; i++)
        {
            Assert.Equal(twin.Next(5) < 2 ? "A" : "C", selection.ChooseItemByWeight(weights));
        }

        Assert.Null(selection.ChooseItemByWeight(new Dictionary<string, int> { ["A"] = 0 }));
        Assert.Equal("C", selection.ChooseItemByWeight(weights, ["A"]));
        host.Log.ExpectError("Get holder default");
        // With A and C excluded only the weightless B is left, so the service logs an error and
        // falls back to A, the first entry, although it is excluded.
        Assert.Equal("A", selection.ChooseItemByWeight(weights, ["A", "C"]));
    }
}
