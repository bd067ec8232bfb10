/*
 * Tests the debug panel that a launch link can switch on, and the cheats on it. OpenPanel launches
 * with the right link, loads the configurations, builds the panel and opens it from its tab. Tests
 * then click buttons by their text and check the ads, profile, preferences or configurations
 * behind them. Shown finds a node by name, and passing it to Click narrows the search to that
 * node.
 */
using Fivefold.Engine.Nodes;
using Fivefold.Game.Contracts.Common;
using Fivefold.Game.Contracts.Configuration;
using Fivefold.Game.Contracts.Profile;
using Fivefold.Game.Contracts.Services;
using Fivefold.Sdks.Ads.Local;
using Fivefold.Sdks.DebugPanel;
using Fivefold.Sdks.Telemetry;
using Fivefold.Testing;

namespace Fivefold.Game.Tests.Services;

public sealed class DebugPanelTests : ServicesTestBase
{
    private const string PanelLink = $"{DebugLink}?debug_panel=qwzvkpt";

    /// <summary>
    /// These are launches with no link, with no switch, with the switch in other letter case and
    /// with no value for it.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData(DebugLink)]
    [InlineData($"{DebugLink}?debug_panel=QWZVKPT")]
    [InlineData($"{DebugLink}?debug_panel=")]
    public void ALaunchWithoutTheSwitchHasNoPanelEvenForATester(string link)
    {
        // The first launch marks the player as someone who once came through the debug link. The
        // second shows that this mark alone opens nothing.
        Launch(PanelLink);
        Assert.True(Get<IDebugMode>().SometimeWasStartedFromDebugDeeplink());
        Assert.NotNull(Shown(WindowDebugPanel.TabName));

        Launch(link);
        // Asking for the panel outright makes no difference without the switch.
        Get<IDebugPanelProvider>().InitDebugPanel();

        Assert.Null(Shown(WindowDebugPanel.TabName));
        Assert.False(Get<IDebugPanelProvider>().IsInitialized);
    }

    [Fact]
    public void AnEmptySwitchMatchesNoLink()
    {
        Options.Settings["DebugPanel:Switch"] = "";

        Launch($"{DebugLink}?debug_panel=");

        Assert.Null(Shown(WindowDebugPanel.TabName));
    }

    [Fact]
    public void ACheatThatFailsDoesNotKeepTheOthersAway()
    {
        // Unlike OpenPanel, this loads no configurations first. Two cheats are expected to fail,
        // and Win and Lose must still be there.
        Launch(PanelLink);
        Game.Log.ExpectError("Cheat JourneyLevelCheat failed with exception: ");
        Game.Log.ExpectError("Cheat SegmentCheat failed with exception: ");
        var commands = new List<string>();
        Get<IDebugOptionsBridge>().OnPropertyChanged += commands.Add;

        Get<IDebugPanelProvider>().InitDebugPanel();
        Click(WindowDebugPanel.TabName);
        Click("Win");
        Click("Lose");
        Click("Close");

        // Close is not passed on as a command; it folds the panel back into its tab.
        Assert.Equal(["Win", "Lose"], commands);
        Assert.Null(Shown("Win"));
        Assert.NotNull(Shown(WindowDebugPanel.TabName));
    }

    [Fact]
    public void TheAdCheatsDriveTheAdsAndTheTestCrashIsReported()
    {
        // OpenPanel launches the game, so the setting has to be made first. Its copy of the
        // options keeps the settings.
        Options.Settings["Ads:ServeTestAds"] = "true";
        OpenPanel();
        StartAds();

        Click("Show Banner");
        Assert.NotNull(Shown(TestAdViews.BannerName));
        Click("Hide Banner");
        Assert.Null(Shown(TestAdViews.BannerName));
        Click("Show Interstitial");
        // The open panel has a Close button too, so the search is limited to the ad.
        Click("Close", Shown(TestAdViews.InterstitialName));
        // Single also requires that exactly one such event was sent.
        Assert.InRange((double)Game.Analytics.Named("interstitial ad ended").Single()["duration"], 0, 1);
        Click("Show Mediation Debugger");
        Click("Close", Assert.IsAssignableFrom<Node>(Shown("Mediation debugger")));

        Game.Log.ExpectError("Test crash from debug panel");
        Click("Test firebase crashlytics");
        Assert.Contains("Test crash from debug panel", Assert.Single(Game.Telemetry(TelemetryServices.CrashReports)));
    }

    /// <summary>
    /// The selector starts at the completed count plus one: 3 gives level 4, and 5 gives 6, which
    /// one step forward makes 7. With ten levels, 500 is held to 10, and a step back from level 1
    /// wraps round to 10.
    /// </summary>
    [Theory]
    [InlineData(3, "", 4)]
    [InlineData(5, "›", 7)]
    [InlineData(500, "", 10)]
    [InlineData(0, "‹", 10)]
    public void TheLevelSelectorStartsAtThePlayersLevelAndMovesThem(int completed, string step, int level)
    {
        // The order of 1 disagrees with the completed count in most rows, which shows that the
        // selector goes by the count.
        Profile.JourneyProgress = new JourneyProgress(completed, order: 1, attempts: 2);
        // The ten levels replace the loaded ones before the panel is built, so the selector is
        // made from them.
        OpenPanel(whenLoaded: () => Get<LevelsCollection>().FillWith(
            [.. Enumerable.Range(1, 10).Select(id => new LevelConfig { id = $"{id}" })]));

        if (step.Length > 0)
        {
            Click(step, Shown("Current Level"));
        }

        Click("Select Level");

        // Choosing a level sets the completed count to one less and the order to the level itself,
        // and leaves the attempts alone.
        Assert.Equal(new JourneyProgress(level - 1, level, attempts: 2), Profile.JourneyProgress);
    }

    [Fact]
    public void SelectingASegmentStoresItAndLoadsItsConfiguration()
    {
        // The stored segment is a made-up name, for which the selector starts at the first entry.
        Profile.UserData = new UserData("retired", "posters", isCountingPlaytime: true, isUserMigrated: true);
        OpenPanel();
        var configurations = Get<IConfigurationsManager>();
        var names = configurations.SegmentNames!;
        // One step from the first entry leads to the second, or back to the first if there is just
        // one.
        var next = names[1 % names.Length];

        Click("›", Shown("Current Segment"));
        Click("Select Segment");
        // Loading goes on after the click, so the test waits for its message before checking.
        Game.AdvanceUntil(() => Game.Log.Messages.Contains($"Configs for segment {next} have been loaded"));

        // Only the segment's name may change; the media source and both flags are kept.
        Assert.Equal(new UserData(next, "posters", true, true), Profile.UserData);
        Assert.Equal((true, next), (configurations.Inited, configurations.CurrentSegment));
    }

    [Fact]
    public void ASegmentLoadThatADoubleClickCancelsIsNotReportedAsLoaded()
    {
        OpenPanel();
        var names = Get<IConfigurationsManager>().SegmentNames!;

        // Queued ahead of the click below, so that two clicks arrive together and the second load
        // cancels the first.
        Game.QueueClick(Shown("Select Segment")!.WorldPosition);
        Click("Select Segment");
        // Gives both loads time to end, so a wrong second message would be seen.
        Game.Advance(3);

        Assert.Single(Game.Log.Messages, $"Configs for segment {names[0]} have been loaded");
        Assert.True(Get<IConfigurationsManager>().Inited);
    }

    [Fact]
    public void OnlyTheProfileResetWithdrawsConsentAndQuits()
    {
        Profile.GenericData = new GenericData { countGames = 9, isAcceptGdpr = true };
        Profile.JourneyProgress = new JourneyProgress(8, 9, 1);
        OpenPanel();
        var preferences = Game.Engine.Preferences;

        // The preference is set before each reset, so that its effect on both places of consent
        // can be told. This one clears the preference, and the profile's flag still counts as
        // consent.
        preferences.SetInt("PolicyVersion", 1);
        Click("Reset Player Prefs");
        Assert.False(preferences.HasKey("PolicyVersion"));
        Assert.True(Get<IGdprModel>().IsGdprAccepted);

        // Put back so that both places hold consent again; losing it now means that the reset
        // cleared both.
        preferences.SetInt("PolicyVersion", 1);
        Click("Reset User Profile");
        Assert.False(Get<IGdprModel>().IsGdprAccepted);
        Assert.Equal((JourneyProgress.Default, true), (Profile.JourneyProgress, Profile.UserData.isCountingPlaytime));
        Assert.True(Game.Engine.Lifecycle.HasQuit);
    }

    /// <summary>
    /// The order matters: the panel's cheats read the loaded configurations, so these come before
    /// InitDebugPanel. A test that needs other data supplies it through whenLoaded, which runs
    /// between the two.
    /// </summary>
    private void OpenPanel(Action? whenLoaded = null)
    {
        Options = Options with { Services = new() };
        Launch(PanelLink);
        Game.Await(Get<IConfigurationsManager>().LoadCollections(null, null, null, true, CancellationToken.None));
        whenLoaded?.Invoke();
        Get<IDebugPanelProvider>().InitDebugPanel();
        Click(WindowDebugPanel.TabName);
    }
}
