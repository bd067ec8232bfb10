/*
 * Plays the Lines, Score and Sticker tutorials on a headless level, both by following the hand and
 * by disturbing it with stray taps, exits, losses and restarts. With builds a level that opens the
 * named tutorial, and PlayTutorial or FollowUntil then drives it. Progress is read from the
 * analytics events, where the start comes first and each step follows. Runs that reach the end
 * share AssertTaught, which expects exactly one completion and the releases of a single run, so a
 * test that restarts must clear what the first run recorded.
 */
using System.Numerics;
using Fivefold.Engine.Nodes;
using Fivefold.Game.Contracts.Profile;
using Fivefold.Game.Contracts.Routing;
using Fivefold.Game.Gameplay.Pieces;
using Fivefold.Game.Gameplay.State;
using Fivefold.Game.Gameplay.Tutorials.Overlay;
using Fivefold.Testing;
using Fivefold.Testing.Boards;
using static Fivefold.Game.Tests.Gameplay.Tutorials.TutorialLevels;

namespace Fivefold.Game.Tests.Gameplay.Tutorials;

/// <summary>The three tutorials that lay out their own board.</summary>
public sealed class BoardTutorialTests
{
    private const string Completion = "tutorial_completed";

    /// <summary>
    /// Rows run from y = 8 down to y = 0, the order in which the test joins them. Moving the red at
    /// (3, 6) into the gap at (3, 4) makes a line of six, from x = 1 to 6.
    /// </summary>
    private const string ScoreRows =
        ".G......B/........./.G.R...Y./........./.RR.RRR../........./.B.Y....G/......G../...Y.....";

    /// <summary>
    /// Moving the red at (2, 4) to (4, 4) completes five reds in column 4, from y = 2 to 6.
    /// </summary>
    private const string StickerRows =
        ".G....G.C/........./C...R..../....R..../..R...C../....R..../....R..../.G......./...Y.....";

    /// <summary>
    /// The cells are the presses in order, read in pairs as from and to. Listeners are attached
    /// before play so that the first press is caught too.
    /// </summary>
    [Theory]
    [InlineData("Lines", "6,4 4,4 3,6 3,4 7,0 4,4 8,6 6,2")]
    [InlineData("Score", "3,6 3,4")]
    [InlineData("Sticker", "2,4 4,4")]
    public void FollowingTheHandLeadsToTheEnd(string tutorial, string cells)
    {
        using var level = new HeadlessLevel(With(tutorial));
        var pressed = new List<string>();
        foreach (var tile in level.Presenter.AllTiles)
        {
            tile.OnPointerTileDown += cell => pressed.Add($"{cell.Coordinates.X},{cell.Coordinates.Y}");
        }

        level.Game.PlayTutorial();

        Assert.Equal(cells, string.Join(' ', pressed));
        AssertTaught(level, tutorial);
    }

    [Theory]
    [InlineData("Lines", 1)]
    [InlineData("Lines", 2)]
    [InlineData("Lines", 3)]
    [InlineData("Score", 4)]
    [InlineData("Sticker", 5)]
    public void WrongPressesNeverDerailItAndOnlyTheCellUnderTheHandIsLive(string tutorial, int seed)
    {
        using var level = new HeadlessLevel(With(tutorial));
        var (game, random) = (level.Game, new Random(seed));
        while (game.IsGuided())
        {
            Assert.True(game.Frames.Time < 120, "The tutorial does not end.");
            var pointed = game.ShownHand()?.FindUpwards<GameTile>();
            // While the hand points at a tile that tile alone is live, and while it points at none
            // the whole board is locked.
            Assert.Equal(pointed is null ? [] : [pointed.Coordinates], level.LiveCells());

            // Every frame brings several presses; now and then two of them are on the right cell.
            var isRight = pointed is not null && random.Next(40) == 0;
            // Stray clicks avoid the pointed tile, so only the deliberate pair below can advance
            // the script. The pair arrives in one frame to show that a double press does not also
            // count for the next step.
            level.QueueStrayClicks(random, 3, spared: pointed);
            if (isRight)
            {
                game.QueueClick(pointed!.WorldPosition);
                game.QueueClick(pointed.WorldPosition);
                level.QueueStrayClicks(random, 3, spared: pointed);
            }

            game.Step();
            // After a right press the hand must have left the tile, and after wrong ones it must
            // still be there. Nothing is checked when it pointed at no tile.
            Assert.True(pointed is null || isRight != (game.ShownHand()?.Parent == pointed));
        }

        AssertTaught(level, tutorial);
    }

    [Theory]
    [InlineData("Score", "Longer lines", ScoreRows, 0)]
    [InlineData("Sticker", "stickers", StickerRows, 7)]
    public void TheCharacterWaitsForATapEvenOneOnTheBoard(string tutorial, string words, string rows, int stickers)
    {
        using var level = new HeadlessLevel(With(tutorial));
        var character = level.Game.WaitFor<TalkingCharacter>();
        // This click comes before the wait for the character to be active and must not count as
        // the dismissing tap: only the start has been reported by the time of the checks below.
        level.Game.Click(new Vector2(100, 420));
        level.Game.AdvanceUntil(() => character.Active);
        level.Game.Advance(3);
        Assert.Equal(rows, string.Join('/', Enumerable.Range(0, 9).Reverse().Select(level.Row)));
        Assert.Equal((3, stickers), (level.Factory.MiniBalls.Count, level.Factory.CountBallsWithStickers()));
        Assert.Contains(words, character.Sentence);
        Assert.Equal(Started(tutorial), level.TutorialEvents());
        Assert.True(level.Game.CanReach(level.View.SettingsBtn));

        level.Tap(4, 4);
        level.Game.Advance(0.3);

        Assert.False(character.Active);
        Assert.Equal(Started(tutorial, 1), level.TutorialEvents());
    }

    [Fact]
    public void AReplayReportsOnlyTheStepsThatThisInstallationHasNot()
    {
        using var level = new HeadlessLevel(With("Score"));
        level.Game.PlayTutorial();
        // The first run stored each step under its own key. Overwriting the second with 5 makes it
        // differ from its step number, so the replay reports step 2 again and restores the value,
        // while steps 1 and 3 stay silent. The start is reported on every run.
        level.Game.Engine.Preferences.SetInt("ScoreTutorialStep2", 5);
        level.Analytics.Events.Clear();

        level.StartLevel(With("Score"));
        level.Game.PlayTutorial();

        Assert.Equal(Started("Score", 2), level.TutorialEvents());
        Assert.Equal(2, level.Game.Engine.Preferences.GetInt("ScoreTutorialStep2"));
        Assert.Equal([Completion, Completion], level.Milestones.Attributed);
    }

    /// <summary>
    /// The amounts are just what the demonstration collects: 60 points for six balls, or three
    /// stickers. The level is therefore won as guiding ends, and no cell may open.
    /// </summary>
    [Theory]
    [InlineData("Score", "score", 60)]
    [InlineData("Sticker", "stiker", 3)]
    public void ALevelThatTheDemonstrationWinsStaysLocked(string tutorial, string goal, int amount)
    {
        using var level = new HeadlessLevel(With(tutorial, new GoalBody(goal, amount)));
        var overlay = level.Overlay();
        level.FollowUntil(() => !overlay.IsGuiding);

        Assert.Equal(GameState.GameWin, level.State);
        Assert.Empty(level.LiveCells());
    }

    [Theory]
    [InlineData("Lines", 1)]
    [InlineData("Lines", 6)]
    [InlineData("Score", 0)]
    [InlineData("Charger", 2)]
    [InlineData("Charger", 4)]
    public void LeavingMidwayEndsTheScriptAndTheNextLevelIsClean(string tutorial, int steps)
    {
        using var level = new HeadlessLevel(With(tutorial));
        var overlay = level.Overlay();
        // The start is an event too, so more than steps events means the start plus that many
        // steps.
        level.FollowUntil(() => level.TutorialEvents().Length > steps);

        level.Services.Game.State.Value = GameState.ToLobby;

        Assert.True(overlay.IsDestroyed);
        Assert.Null(level.Game.Find<TutorHand>());
        Assert.True(level.View.BoardView.IsInside(level.View), "The board stays until the curtain is down.");
        level.Game.Advance(5);
        level.StartLevel(new LevelOptions { Layout = "R" });
        level.Game.Advance(5);
        Assert.Equal(81, level.LiveCells().Length);
        Assert.Equal((1, 0), (level.Factory.SpawnedBalls.Count, level.Factory.MiniBalls.Count));
        // The events were not cleared, so an unchanged count shows that the abandoned script
        // reported nothing during the next level.
        Assert.Equal(steps + 1, level.TutorialEvents().Length);
    }

    [Theory]
    [InlineData("Lines", true)]
    [InlineData("Lines", false)]
    [InlineData("Charger", true)]
    public void ALostLevelLeavesNothingPointingThroughTheNextScreen(string tutorial, bool isPointing)
    {
        using var level = new HeadlessLevel(With(tutorial));
        // With isPointing false the condition holds at once, and the level is lost before the hand
        // has been followed at all.
        level.FollowUntil(() => !isPointing || level.Game.ShownHand() is not null);

        level.Services.Game.EndLevel(GameState.GameLose);
        level.Game.Advance(5);

        // Unlike leaving for the lobby, a loss keeps the overlay alive, so the hand, the selector
        // and the live cells must each be gone on their own.
        Assert.False(level.Overlay().IsDestroyed);
        Assert.Null(level.Game.ShownHand());
        Assert.Null(level.Game.Find<TileSelector>());
        Assert.Empty(level.LiveCells());
    }

    /// <summary>
    /// The popup is opened directly on a level without a tutorial. The expected error has to be
    /// registered before the route is opened.
    /// </summary>
    [Fact]
    public void WithoutItsPanelsTheScriptFailsBeforeItReportsAStart()
    {
        using var level = new HeadlessLevel();
        level.Game.Log.ExpectError(nameof(NullReferenceException));

        level.Game.Open(NavigationRoutes.StickerTutorialPopup);

        Assert.Empty(level.TutorialEvents());
    }

    [Fact]
    public void ARestartInTheMiddleOfAWalkTeachesFromTheBeginning()
    {
        using var level = new HeadlessLevel(With("Lines"));
        level.FollowUntil(() => level.TutorialEvents().Length > 6);
        Assert.True(level.Factory.IsMoving);
        level.Releases.Clear();
        level.Analytics.Events.Clear();
        // Stored steps would be left out of the second run's events, as in a replay, so the
        // preferences go too. The milestones can stay, as no completion was earned yet.
        level.Game.Engine.Preferences.DeleteAll();

        level.StartLevel(With("Lines"));
        level.Game.PlayTutorial();

        AssertTaught(level, "Lines");
    }

    [Fact]
    public void ABoardTooSmallForTheLayoutEndsTheScriptWithAnError()
    {
        var options = With("Score");
        // A 7 by 7 board ends at coordinate 6, while the Score layout puts a ball at (1, 8).
        options.Level!.gridSize = [7, 7];
        using var level = new HeadlessLevel(options);
        level.Game.Log.ExpectError("No tile at coordinates (1, 8) was found!");
        level.Game.Advance(3);

        Assert.True(level.Game.CanReach(level.View.SettingsBtn), "The player can still leave.");
    }

    /// <summary>
    /// Waits for the running turn to finish, then compares the whole record of one run. Lines
    /// reports its type as "Line", adds a completion event without a step, and wins by releasing
    /// three lines of five, which meets its three goals of 5. The others end with one release and
    /// hand over all 9 x 9 = 81 cells.
    /// </summary>
    private static void AssertTaught(HeadlessLevel level, string tutorial)
    {
        level.Game.AdvanceUntil(() => !level.Presenter.IsTurnRunning);
        level.Game.Step();
        var releases = level.Releases
            .Select(line => (line.TotalCollectedBalls, line.TotalCollectedScore, line.TotalCollectedStickers));
        Assert.Single(level.Milestones.Attributed, Completion);
        Assert.Single(level.Milestones.Logged, Completion);
        Assert.Null(level.Game.ShownHand());
        if (tutorial == "Lines")
        {
            Assert.Equal(
                [.. Started("Line", Enumerable.Range(1, 8)), "tutorial completed type=Line"], level.TutorialEvents());
            Assert.Equal([(5, 25, 0), (5, 50, 0), (5, 25, 0)], releases);
            Assert.Equal(GameState.GameWin, level.State);
            Assert.False(level.View.GoalsPanelView.Active);
        }
        else
        {
            Assert.Equal(Started(tutorial, 1, 2, 3), level.TutorialEvents());
            Assert.Equal([tutorial == "Score" ? (6, 60, 0) : (5, 25, 3)], releases);
            Assert.Equal(81, level.LiveCells().Length);
            Assert.All(level.Presenter.AllTiles, tile => Assert.True(level.Game.CanReach(tile)));
        }
    }
}
