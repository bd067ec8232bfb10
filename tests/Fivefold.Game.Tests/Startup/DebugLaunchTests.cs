/*
 * Drives the game through the debug panel and checks what the cheats change now and at the next
 * launch. The constructor puts the debug link into the options, so each launch has the panel until
 * a test replaces LaunchUrl. Cheat opens the panel, steps a selector, presses a button and closes
 * the panel again; Start then presses a screen's start button and checks which level was reported.
 * Launching again replaces Game, so views and services must be looked up anew afterwards.
 */
using Fivefold.Engine.Nodes;
using Fivefold.Game.Contracts.Audio;
using Fivefold.Game.Contracts.Configuration;
using Fivefold.Game.Contracts.Profile;
using Fivefold.Game.Contracts.Services;
using Fivefold.Game.Gameplay.Results.Ladder;
using Fivefold.Game.Lobby.Gifts;
using Fivefold.Game.Lobby.Journey;
using Fivefold.Game.Ui.Consent;
using Fivefold.Game.Ui.Journey;
using Fivefold.Sdks.DebugPanel;
using Fivefold.Sdks.Telemetry;
using Fivefold.Testing;

namespace Fivefold.Game.Tests.Startup;

/// <summary>A launch through the debug link, and the panel's cheats in the running game.</summary>
public sealed class DebugLaunchTests : StartupTestBase
{
    public DebugLaunchTests() => Options = Options with { LaunchUrl = "fivefold://trezMopkal?debug_panel=qwzvkpt" };

    [Fact]
    public void ATesterStaysOneButHasThePanelOnlyThroughTheLink()
    {
        LaunchToJourney();
        Assert.NotNull(Game.Shown(WindowDebugPanel.TabName));
        // The telemetry carries on across launches, so this count marks where the second launch's
        // lines begin.
        var earlier = Game.Telemetry(TelemetryServices.Attribution).Count;

        Options = Options with { LaunchUrl = "" };
        LaunchToJourney();
        Game.Resolve<IAppsFlyerAnalytics>().SendEvent("level_completed");

        Assert.Null(Game.Shown(WindowDebugPanel.TabName));
        // This is the development key: the player is still treated as a tester although the link
        // is gone.
        Assert.Equal("dec70d9e2143c5fa12b9f74f91f022cc", Game.Analytics.ApiKey);
        var attribution = Game.Telemetry(TelemetryServices.Attribution)[earlier..];
        // The login lines show that the attribution service is running, so the missing
        // level_completed below means that the event was held back and not that nothing was sent.
        Assert.Equal(2, attribution.Count(line => line.StartsWith("af_login")));
        Assert.DoesNotContain("level_completed", attribution);
    }

    // Level 1 is ended in the middle of its tutorial.
    [Theory]
    [InlineData(1, "Win", 2)]
    [InlineData(1, "Lose", 1)]
    [InlineData(2, "Win", 3)]
    [InlineData(4, "Lose", 4)]
    public void AChosenLevelCanBeWonOrLostAndTheJourneyGoesOnFromThere(int level, string cheat, int next)
    {
        LaunchToJourney();
        // The selector begins at level 1 and each step adds one, so level 4 takes three steps. A
        // win goes on to the following level, while a loss offers the same one again.
        Cheat("Select Level", "Current Level", steps: level - 1);
        Start(Game.Find<JourneyPopupView>()!, level);

        Cheat(cheat);

        var result = Game.WaitFor<JourneyResultView>();
        Assert.Equal(cheat == "Win", Game.Analytics.Named("level game over").Single()["is win"]);
        Game.Advance(5);
        Start(result, next);
    }

    [Fact]
    public void AWinLeadsUpTheStaircaseToAGiftThatTheNextLaunchDoesNotRepeat()
    {
        LaunchToJourney();
        Cheat("Select Level", "Current Level", steps: 3);
        Start(Game.Find<JourneyPopupView>()!, expectedLevel: 4);

        Cheat("Win");

        Game.WaitFor<LobbyGiftPopupView>();
        Assert.Equal(5, CurrentStair());
        LaunchToJourney();
        Assert.Equal(5, CurrentStair());
        Assert.Empty(Popups);

        // Reads Game at each call, so the second use looks at the new launch's staircase and not
        // at the old view.
        int CurrentStair() => Game.Find<JourneyPopupView>()!.StaircaseViews.Single(stair => stair.IsCurrentDay).Order;
    }

    [Fact]
    public void AChosenSegmentAppliesAtOnceAndAtTheNextLaunch()
    {
        AddSegment("quiet");
        EditContent(folder => File.WriteAllText(
            Path.Combine(Directory.CreateDirectory($"{folder}/segments/quiet").FullName, "game-settings.json"),
            """{ "music": 0 }"""));
        LaunchToJourney();
        LaunchToJourney();
        // Two launches with the new segment on offer leave the music at 1, so it is the cheat
        // below that brings the change to 0.
        Assert.Equal(1, Game.Resolve<GameSettings>().music);

        Cheat("Select Segment", "Current Segment", steps: 1);
        // The segment's settings arrive some frames after the click, so the test waits for the
        // value instead of reading it at once.
        Game.AdvanceUntil(() => Game.Resolve<GameSettings>().music == 0);

        LaunchToJourney();
        Assert.Equal(("quiet", false), (Profile.UserData.segmentName, Game.Resolve<IAudioManager>().IsMusicOn));
    }

    [Fact]
    public void AResetPlayerBeginsAgainAlsoAfterTheUploads()
    {
        LaunchToJourney();
        Cheat("Select Level", "Current Level", steps: 3);
        Game.Resolve<IGdprModel>().AcceptGdpr();
        // Long enough for the upload loop to run, so the backend holds the old progress too and a
        // reset of local data alone would not do.
        Game.Advance(65, frameSeconds: 0.1);

        Cheat("Reset User Profile");
        Assert.True(Game.Engine.Lifecycle.HasQuit);

        // The first pass shows that the reset holds at the next launch. Its 65 seconds let the
        // uploads run again, and the second pass shows that they did not bring the old progress
        // back.
        for (var launch = 0; launch < 2; launch++)
        {
            LaunchToJourney();
            Assert.Equal(JourneyProgress.Default, Profile.JourneyProgress);
            Assert.True(Game.Find<GdprPanelView>()!.ActiveStatus);
            Game.Advance(65, frameSeconds: 0.1);
        }
    }

    /// <summary>
    /// The selector is looked up only when steps is above zero, so cheats without a choice can
    /// leave it out.
    /// </summary>
    private void Cheat(string button, string selector = "", int steps = 0)
    {
        Game.Click(WindowDebugPanel.TabName);
        for (var step = 0; step < steps; step++)
        {
            // The arrow is searched for within the selector's own node, which keeps the click off
            // the arrow of another selector.
            Game.Click("›", Game.Shown(selector));
        }

        Game.Click(button);
        Game.Click("Close");
    }

    private void Start(Node screen, int expectedLevel)
    {
        // Taken before the click, so that Except leaves only the event of this start when a test
        // starts more than one level.
        var started = Game.Analytics.Named("level started");
        Game.Click(screen.Find<StartJourneyButtonView>()!);
        Game.Advance(6);
        var start = Assert.Single(Game.Analytics.Named("level started").Except(started));
        Assert.Equal(expectedLevel, start["level"]);
    }
}
