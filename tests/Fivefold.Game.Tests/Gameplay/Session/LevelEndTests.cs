/*
 * Checks that a level ends once, whichever way it ends, and that the next attempt starts with
 * nothing left over. The tests end a level by play, cheat or settings button, sometimes in the
 * middle of a turn or an advertisement, and run time on towards the following one.
 * AssertStartsClean then examines that second level; it expects exactly two starts and one game
 * over, so it suits a test with one finished level behind it.
 */
using Fivefold.Game.Contracts.Audio;
using Fivefold.Game.Contracts.Profile;
using Fivefold.Game.Contracts.Routing;
using Fivefold.Game.Gameplay.Results.Ladder;
using Fivefold.Game.Gameplay.Results.Transition;
using Fivefold.Game.Gameplay.Screen;
using Fivefold.Game.Gameplay.State;
using Fivefold.Game.Lobby.Journey;
using Fivefold.Game.Lobby.Settings;
using Fivefold.Testing;
using Fivefold.Testing.Boards;
using static Fivefold.Game.Tests.Gameplay.Session.LevelPlay;

namespace Fivefold.Game.Tests.Gameplay.Session;

public sealed class LevelEndTests
{
    /// <summary>
    /// Pairs each of the three moments with each of the four endings, which gives 12 cases.
    /// </summary>
    public static IEnumerable<object[]> Interruptions =>
        from moment in new[] { "walk", "release", "blast" }
        from end in new[] { "Win", "Lose", "Restart", "Lobby" }
        select new object[] { moment, end };

    [Theory]
    [InlineData(19, true)]
    [InlineData(20, false)]
    public void AWinCountsAtOnceAndLeadsToTheLadderOrTheStaircase(int order, bool showsLadder)
    {
        using var level =
            new HeadlessLevel(NearlyWon(order) with { Settings = game => game.continueNextLevelPopup = 20 });
        level.RemoveGifts();

        level.Move((6, 0), (4, 0));
        level.Game.AdvanceUntil(() => level.State == GameState.GameWin);
        // Progress is saved by the time the state turns to GameWin, before the transition is
        // shown: a win of level 19 already reads 19, 20 and 0 attempts.
        Assert.Equal(new JourneyProgress(order, order + 1, 0), level.Profile.JourneyProgress);
        Assert.False(level.Shows<ResultTransitionPopupView>());

        // With the setting at 20, winning level 19 leads to JourneyResultView with the gameplay
        // view still there; winning level 20 leads to JourneyPopupView, with the gameplay view
        // gone.
        level.Game.AdvanceUntil(() => level.Shows<JourneyResultView>() || level.Shows<JourneyPopupView>());
        Assert.Equal(showsLadder, level.Shows<JourneyResultView>());
        Assert.Equal(showsLadder, level.Shows<BallsGameplayView>());

        level.Game.Advance(4);
        Assert.Single(level.Sounds, AudioParams.JumpWin);
        level.Press($"Level {order + 1}");
        level.Game.Advance(2);
        AssertStartsClean(level, order + 1, attempt: 0);
    }

    [Fact]
    public void AFullBoardLosesAndTheNextAttemptMeetsTheSameGoals()
    {
        var config = LevelOptions.LevelOf(7);
        config.goalsConfig = [new() { goalType = "random_skin", minValue = 100, maxValue = 900 }];
        using var level = new HeadlessLevel(new LevelOptions
        {
            Level = config,
            Layout = "GBYCPKG/YCPKGBY/PKGBYCP/GBYCPKG/YCPKGBY/PKGBYCP/RvVRVRV",
        });
        // The goal amount is drawn at random from 100 up to 900, so equal texts in the next
        // attempt mean that the stored draw was used again.
        var goals = level.View.GoalsPanelView.Texts().ToList();

        level.Move((0, 0), (1, 0));
        level.Reach<JourneyResultView>();
        Assert.Contains("Audio/no-space-left", level.Sounds);
        Assert.Equal(new JourneyProgress(19, 20, 1), level.Profile.JourneyProgress);

        level.Press("Level 20");
        level.ReachNextAttempt();
        Assert.Equal(goals, level.View.GoalsPanelView.Texts());
        AssertStartsClean(level, 20, attempt: 1);
    }

    [Theory]
    [MemberData(nameof(Interruptions))]
    public void ALevelEndsOnceWhateverIsUnderWay(string moment, string end)
    {
        // What is under way would win the level if it were left to finish.
        using var level =
            new HeadlessLevel(NearlyWon() with { Layout = "......R/RRRR..R", Goals = [new("any_skin", 3)] });
        level.Ads.IsInterstitialAdReady = true;
        level.RemoveGifts();
        Begin(level, moment);

        if (end is "Win" or "Lose")
        {
            level.Cheat(end);
        }
        else
        {
            level.OpenSettings();
            // Guards the case itself: the turn must still be running under the popup, or nothing
            // would be interrupted.
            Assert.True(level.Presenter.IsTurnRunning);
            level.Press(end);
        }

        // An advertisement that was shown stays open for these 8 s and closes when its task gets a
        // result, so what waits on it runs in the 4 s that follow.
        level.Game.Advance(8);
        level.Ads.Closed.SetResult(true);
        level.Game.Advance(4);
        var order = end == "Win" ? 21 : 20;
        // A restart opens the next attempt by itself; the other endings wait for the level button.
        if (end != "Restart")
        {
            level.Press($"Level {order}");
            level.Game.Advance(2);
        }

        var gameOver = Assert.Single(level.GameOvers);
        Assert.Equal(end == "Win", gameOver["is win"]);
        Assert.Equal(
            end switch
            {
                "Win" => ("level end", "journey_win"),
                "Lose" => ("level end", "journey_lose"),
                "Restart" => ("level restart", "settings_restart"),
                _ => ("exit to lobby", null),
            },
            ((string)gameOver["game over reason"], level.Ads.Placement));
        Assert.Equal(end == "Win", level.Sounds.Contains(AudioParams.JumpWin));
        Assert.Equal(end == "Restart", level.Starts[^1]["is restarted"]);
        AssertStartsClean(level, order, attempt: end == "Win" ? 0 : 1);
    }

    [Theory]
    [InlineData("Restart")]
    [InlineData("Lobby")]
    public void AReleaseThatFinishesUnderTheFallingCurtainWinsNothing(string button)
    {
        using var level = new HeadlessLevel(NearlyWon());
        level.Move((6, 0), (4, 0));
        level.OpenSettings();
        level.Game.Advance(1.1);

        level.Press(button);
        level.Game.Advance(8);

        // Shows that the release really finished; without it the absence of a win would prove
        // nothing.
        Assert.Single(level.Releases);
        Assert.Equal(false, Assert.Single(level.GameOvers)["is win"]);
        Assert.Equal(20, level.Profile.JourneyProgress.order);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(30)]
    public void TheSettingsDoNotOutliveTheirLevel(int framesOpen)
    {
        using var level = new HeadlessLevel();
        level.Game.Click(level.View.SettingsBtn);
        level.Game.Step(framesOpen);

        level.Cheat("Lose");
        level.Game.Click(level.View.SettingsBtn.WorldPosition);
        // The level is already lost, so this win must change nothing and the order stays at 20.
        level.Cheat("Win");
        level.Reach<JourneyResultView>();

        Assert.False(level.Shows<SettingPopupView>());
        Assert.Equal(20, level.Profile.JourneyProgress.order);
    }

    [Theory]
    [InlineData("Win", 1)]
    [InlineData("Win", 8)]
    [InlineData("Lose", 8)]
    public void NeitherATransitionNorItsAdvertisementReachesTheNextLevel(string end, double seconds)
    {
        using var level = new HeadlessLevel();
        level.Ads.IsInterstitialAdReady = true;
        level.Cheat(end);
        level.Game.Advance(seconds);

        // Opens the next level directly, without the result screen's button. A transition or
        // advertisement that still acted afterwards could add a start or alter progress, both of
        // which AssertStartsClean compares.
        level.Game.Open(NavigationRoutes.GameplayScene);
        level.Ads.Closed.SetResult(true);

        AssertStartsClean(level, end == "Win" ? 21 : 20, attempt: end == "Win" ? 0 : 1);
    }

    private static void Begin(HeadlessLevel level, string moment)
    {
        if (moment == "blast")
        {
            level.Blast(1, 1);
            return;
        }

        // The first tap picks the ball and the second its target cell. For a walk the condition
        // below holds at once; for a release time runs until the ball has stopped moving.
        level.Tap(6, 1);
        level.Tap(4, 0);
        level.Game.AdvanceUntil(() => moment == "walk" || !level.Factory.IsMoving);
    }

    /// <summary>The second attempt is in front, untouched by the first, and answers a move exactly once.</summary>
    private static void AssertStartsClean(HeadlessLevel level, int order, int attempt)
    {
        level.Game.Advance(8);
        Assert.Equal(GameState.GameActive, level.State);
        Assert.Equal(NavigationRoutes.GameplayScene, level.Game.Navigation.GetCurrentWindow());
        // The second start has counted itself, so the stored attempts are one above the number
        // given: 1 after a win, 2 after a loss.
        Assert.Equal(new JourneyProgress(order - 1, order, attempt + 1), level.Profile.JourneyProgress);
        Assert.Equal((2, 1), (level.Starts.Count, level.GameOvers.Count));
        // Balls left from an interrupted turn would make the occupied tiles outnumber the initial
        // balls.
        Assert.Equal(level.Starts[1]["initial balls"], level.Presenter.AllTiles.Count(tile => tile.IsBusy));
        Assert.Equal((0, 0), (level.Services.GoalsModel.GetGoalsProgress(), level.Booster.Charge));

        level.Lay("R");
        level.Move((0, 0), (1, 0));
        level.Settle();
        var stats = level.Services.Stats;
        // One ball moved by one cell makes no line, so there is one movement and one sample of
        // free cells. A handler left over from the first level would count the move twice.
        Assert.Equal((1, 0, 0), (stats.TotalMovementActions, stats.TotalMatches, stats.TotalBlastsAmount));
        Assert.Single(stats.AverageAvailableCellsPercent);
    }
}
