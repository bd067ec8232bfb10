/*
 * Plays whole launches of the headless game and checks what is on screen and what each local
 * telemetry service has written down. The constructor edits options and content first, because
 * Launch reads Options at the moment it is called. The tests then drive levels through Start, End,
 * Restart and CloseTheAd, which advance game time themselves and check the banner or the result
 * view on the way. Another Launch restarts the game on the same data folder, so the profile and
 * the saved properties can be read back from the earlier run.
 */
using System.Text.Json;
using System.Text.RegularExpressions;
using Fivefold.Engine.Diagnostics;
using Fivefold.Engine.Nodes;
using Fivefold.Game.Contracts.Services;
using Fivefold.Game.Gameplay.Results.Ladder;
using Fivefold.Game.Gameplay.Screen;
using Fivefold.Game.Lobby.Journey;
using Fivefold.Game.Ui.Consent;
using Fivefold.Game.Ui.Journey;
using Fivefold.Sdks.Ads.Local;
using Fivefold.Sdks.Telemetry;
using Fivefold.Testing;

namespace Fivefold.Game.Tests.Startup;

/// <summary>Consent, test ads and the telemetry files in the whole game, with nothing replaced.</summary>
public sealed class PlayedLaunchTests : StartupTestBase
{
    public PlayedLaunchTests()
    {
        // The tests here read events through Game.Telemetry and not through Game.Analytics, so
        // they do without the recording.
        Options = Options with { RecordsAnalytics = false };
        Options.Settings["Ads:ServeTestAds"] = "true";
        // With all four thresholds at zero, neither the count of level starts nor the elapsed time
        // holds an ad back, and an interstitial follows the very first level.
        EditContent("game-settings.json", settings =>
        {
            (settings["levelStartAttemptsBeforeShowAd"], settings["timeBeforeShowAd"]) = (0, 0);
            (settings["levelStartAttemptsBeforeShowBannerAd"], settings["timeBeforeShowBannerAd"]) = (0, 0);
        });
    }

    private bool IsBannerUp => Game.Shown(TestAdViews.BannerName) is not null;

    /// <summary>
    /// Covers one winning, one losing and one restarted level, then a relaunch that must remember
    /// the consent and the ads.
    /// </summary>
    [Fact]
    public void AdsTakeTheirPlacesBetweenLevelsAndTheGameGoesOnAfterEach()
    {
        LaunchToJourney();
        Assert.True(Game.Find<GdprPanelView>()!.ActiveStatus);
        Start(Game.Find<JourneyPopupView>()!);
        // Even with zero thresholds the first level has no banner; it comes up with the level
        // after the first interstitial.
        Assert.False(IsBannerUp);

        Start(End(DebugOptionsParams.Win));
        Assert.True(IsBannerUp);
        Start(End(DebugOptionsParams.Lose));
        Restart();
        Assert.True(IsBannerUp);

        // One interstitial per way of leaving a level, in the order played. The pattern picks the
        // word after "placement: text" out of each line.
        Assert.Equal(
            ["journey_win", "journey_lose", "settings_restart"],
            Game.Telemetry(TelemetryServices.ProductAnalytics)
                .Where(line => line.StartsWith("interstitial ad ended"))
                .Select(line => Regex.Match(line, @"placement: text (\w+)").Groups[1].Value));

        Launch();
        // Launch has run no frame yet, so a handler added here sees the windows that open during
        // start-up. The banner may come up only after the last of them.
        Game.Navigation.OnOpenWindowHandler += _ => Assert.False(IsBannerUp);
        ReachJourney();
        Assert.True(IsBannerUp);
        Assert.False(Game.Find<GdprPanelView>()!.ActiveStatus);
        // The three ads are those closed before the relaunch, so the count also shows that the
        // profile was saved and loaded.
        Assert.True(Profile.GenericData is { isAcceptGdpr: true, numberOfInterstitialAdsWatched: 3 });
    }

    [Fact]
    public void AFirstLevelIsReportedUnderTheNamesAndKindsThatTheServicesExpect()
    {
        LaunchToJourney();
        Start(Game.Find<JourneyPopupView>()!);
        Game.PlayTutorial();
        CloseTheAd();
        Game.Advance(3);

        // The migration's upload runs beside the launch, so it has no fixed place.
        var events = Shapes(TelemetryServices.ProductAnalytics).ToLookup(line => line.StartsWith("migration"));
        // Shapes drops repeats but keeps the order of first appearance. "tutorial completed"
        // stands here twice because one form carries a Step and the other does not, which makes
        // them different shapes.
        Assert.Equal(
            [
                "session_start(project: text)",
                "app launch initiated(is first launch: bool, loading time: text)",
                "norvane login started",
                "norvane login finished(norvane user created: bool, norvane migrated checked: bool)",
                "app launch login successful(loading time: text)",
                "identify(user id: text)",
                "app launch configs loaded(loading time: text)",
                "user segment set(previous segment: text, new segment: text, client version: text, loading time: text)",
                "app launch completed(is first launch: bool, loading time: text)",
                "open lobby",
                "level started",
                "tutorial started(type: text)",
                "tutorial completed(type: text, Step: int)",
                "tutorial completed(type: text)",
                "level game over",
                "interstitial ad started",
                "interstitial ad ended(placement: text, duration: double)",
            ],
            events[false]);
        Assert.Equal(
            [
                "migration started",
                "migration download success(attempt time: float, attempt order: int, playfab user created: bool)",
                "migration upload success(attempt time: float, attempt order: int)",
                "migration completed",
            ],
            events[true]);

        // The tutorial's lines come after 1, 1 and 2 actions, a mean that goes out as the number written here.
        var gameOver = Game.Telemetry(TelemetryServices.ProductAnalytics)
            .Single(line => line.StartsWith("level game over"));
        // The mean is 4 / 3 = 1.333..., and the comma in the expected text pins it to one decimal:
        // 1.33 would not match.
        Assert.Contains("average line actions: float 1.3,", gameOver);

        // Intersect yields its matches in the order of the service's own lines, so this checks
        // presence and order together while other events of the service are ignored.
        string[] milestones = ["tutorial_completed", "level_completed", "level_completed_1", "interstitial_ad_ended_1"];
        Assert.All(
            [TelemetryServices.Attribution, TelemetryServices.EventAnalytics],
            service => Assert.Equal(milestones, Shapes(service).Intersect(milestones)));

        // The next level brings the first banner, and quitting saves the sums.
        Start(Game.WaitFor<JourneyResultView>());
        // Restarting ends the running game, and no frame of the new one has run when the file is
        // read.
        Launch();
        var properties = Game.Resolve<TelemetryFolder>().Load<Dictionary<string, JsonElement>>("user-properties")!;
        // The keys are sorted first, so their order in the file is free, but a missing or an extra
        // property fails.
        Assert.Equal(
            [
                "backend status", "gamedays", "install date", "install datetime", "is music on", "is sound on",
                "is test user", "last login date", "last login datetime", "levels attempt", "levels completed",
                "lifetime", "playtime", "revenue ads banner", "revenue ads interstitial", "revenue ads total",
                "revenue total", "total banner ads", "total interstitial ads", "user segment",
            ],
            properties.Keys.Order(StringComparer.Ordinal));
    }

    [Fact]
    public void ACrashReportHoldsWhatTheGameHandedOverAndNotTheLog()
    {
        // By now the log names the player's accounts with both backends.
        LaunchToJourney();
        Assert.Contains(Game.Log.Messages, message => Regex.IsMatch(message, @"PlayFab id: \w+"));

        // This line is handed to the crash service directly and is the only log text that the
        // report may contain.
        Game.Resolve<ICrashlyticsManager>().SendLog("The video is corrupt.");
        Game.Log.ExpectError("lost frame");
        Log.Exception(new InvalidOperationException("lost frame"));

        // The newest report is compared as a whole string, so an account id or any other log line
        // that slipped in would fail the test.
        var report = Game.Telemetry(TelemetryServices.CrashReports)[^1];
        Assert.Equal(
            $"unhandled(exception: text System.InvalidOperationException: lost frame, user id: text {Profile.UserId}, "
            + "key Scene: text Empty, key Popup: text Lobby Journey Popup, log: text The video is corrupt.)",
            report);
    }

    /// <summary>Each event once, with the kinds of its values. The long ones have tests of their own.</summary>
    private IEnumerable<string> Shapes(string service) => Game.Telemetry(service)
        .Select(line => line.Count(letter => letter == ',') > 4 ? line[..line.IndexOf('(')] : line)
        .Select(line => Regex.Replace(line, @"(: \w+) [^,)]*", "$1"))
        .Distinct();

    /// <summary>
    /// Works from the journey popup and from a result view, as both hold the start button. The
    /// banner must be gone 0.2 seconds after the click; the 6 seconds that follow let the level
    /// open and a due banner return, so callers check IsBannerUp afterwards.
    /// </summary>
    private void Start(Node screen)
    {
        Game.Click(screen.Find<StartJourneyButtonView>()!);
        Game.Advance(0.2);
        Assert.False(IsBannerUp);
        Game.Advance(6);
    }

    /// <summary>
    /// Ends the running level by a debug command. The ad stands between the level and its result,
    /// so it has to be closed before the result view is awaited.
    /// </summary>
    private JourneyResultView End(string command)
    {
        Game.Resolve<IDebugOptionsBridge>().SetValue(command);
        CloseTheAd();
        var result = Game.WaitFor<JourneyResultView>();
        Game.Advance(5);
        return result;
    }

    private void Restart()
    {
        // The view is kept from before the restart, so that the last check can show that this very
        // instance was destroyed and not reused.
        var level = Game.Find<BallsGameplayView>()!;
        Game.Click(level.SettingsBtn);
        Game.Advance(1);
        Game.Click(Game.Engine.Stage.Root.Button("Restart"));
        CloseTheAd();
        Game.Advance(6);
        Assert.True(level.IsDestroyed);
    }

    /// <summary>
    /// Waits for the interstitial and leaves it up for 3 seconds, to show that no result view opens
    /// behind it. The search for "Close" is limited to the ad's own node.
    /// </summary>
    private void CloseTheAd()
    {
        Game.AdvanceUntil(() => Game.Shown(TestAdViews.InterstitialName) is not null);
        Game.Advance(3);
        Assert.Null(Game.Find<JourneyResultView>());
        Game.Click("Close", Game.Shown(TestAdViews.InterstitialName));
    }
}
