/*
 * Launches the whole game and checks what start-up leaves behind: the order of analytics events,
 * the profile, the backend calls and the loading bar. Launch only starts the game, so a test can
 * still subscribe to or extend the SplashModule sequence before ReachJourney or WaitFor moves the
 * frames on. Tests of a second launch record the values they need first, because Game and Profile
 * then belong to the new one.
 */
using Fivefold.Engine.Frames;
using Fivefold.Game.Contracts.Audio;
using Fivefold.Game.Contracts.Common;
using Fivefold.Game.Contracts.Profile;
using Fivefold.Game.Contracts.Services;
using Fivefold.Game.Lobby.Journey;
using Fivefold.Game.Startup.Loader;
using Fivefold.Game.Startup.Sequence;
using Fivefold.Sdks.Push;
using Fivefold.Testing;

namespace Fivefold.Game.Tests.Startup;

public sealed class LaunchTests : StartupTestBase
{
    [Fact]
    public void AFirstLaunchMakesThePlayerAndReachesTheJourney()
    {
        Options.Settings["SystemConstants:AnalyticsProductionKey"] = "the-build's-own";
        Launch();
        var progress = new List<int>();
        // Must be subscribed before ReachJourney, or the early reports would be missing from the
        // list compared below.
        Game.Resolve<ICommandSequence>("SplashModule").OnProgressChanged += progress.Add;

        ReachJourney();

        // The sequence reports 0 nineteen times and then 100, so its progress tells when start-up
        // has ended but not how far it has come.
        Assert.Equal([.. Enumerable.Repeat(0, 19), 100], progress);
        Assert.Empty(Popups);
        Assert.True(Game.Find<JourneyPopupView>()!.GdprPanelView.ActiveStatus);
        // These two are left out because their place among the others is not part of the check.
        // Except also drops repeated names, so the list below shows the order in which each event
        // first appears.
        string[] uploads = ["migration upload success", "migration completed"];
        Assert.Equal(
            [
                "app launch initiated", "norvane login started", "norvane login finished", "migration started",
                "app launch login successful", "migration download success", "app launch configs loaded",
                "user segment set", "app launch completed", "open lobby",
            ],
            Game.Analytics.Names.Except(uploads));
        Assert.Equal(true, Game.Analytics.Events[0]["is first launch"]);
        Assert.Equal(["loading time"], Game.Analytics.Named("app launch configs loaded").Single().Values.Keys);
        Assert.Equal(("the-build's-own", Profile.UserId), (Game.Analytics.ApiKey, Game.Analytics.UserId));
        Assert.Equal(new UserData("default", "", isCountingPlaytime: true, isUserMigrated: true), Profile.UserData);
        Assert.Equal("Norvane", Game.Analytics.UserProperties["backend status"]);
        Assert.True(Game.Resolve<IUnbiasedTime>().Inited);
        Assert.True(Game.Resolve<IFirebaseAnalyticsAdapter>().IsInitialized);
        Assert.Equal(Profile.UserId, ((LocalPush)Game.Resolve<IPushSdk>()).ExternalUserId);
        // The playtime is not set by start-up itself but appears later while the game runs, so the
        // test lets up to 90 seconds pass.
        Game.AdvanceUntil(() => Game.Analytics.UserProperties.ContainsKey("playtime"), seconds: 90);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(65)]
    public void TheSecondLaunchSkipsTheOlderBackendAndFindsEverythingAsItWasLeft(int secondsBeforeQuitting)
    {
        LaunchToJourney();
        var (userId, sessionId) = (Profile.UserId, Game.Engine.Preferences.GetString("SessionId"));
        Profile.JourneyProgress = new JourneyProgress(1, order: 2, attempts: 2);
        Profile.SettingsData = new SettingsData(isMusicOn: true, isSoundsOn: false, isHapticOn: false);
        Game.Resolve<IGdprModel>().AcceptGdpr();
        // With 0 seconds the game ends before the upload loop has had its time, so the local files
        // must carry the changes. With 65 seconds the loop has run, and the second launch must
        // find the same values from what was uploaded.
        Game.Advance(secondsBeforeQuitting, frameSeconds: 0.1);
        // The network keeps its calls across launches, so an unchanged count after the second one
        // means that no older call was added.
        var olderCalls = Game.Network.CallsTo("playfab").Count;

        LaunchToJourney();

        Assert.Equal(olderCalls, Game.Network.CallsTo("playfab").Count);
        Assert.Contains("Skip PlayFab initialization", Game.Log.Messages);
        Assert.Equal(false, Game.Analytics.Events[0]["is first launch"]);
        Assert.Equal(true, Game.Analytics.Named("norvane login finished").Single()["norvane migrated checked"]);
        Assert.Equal((userId, new JourneyProgress(1, 2, 2)), (Profile.UserId, Profile.JourneyProgress));
        Assert.NotEqual(sessionId, Game.Engine.Preferences.GetString("SessionId"));
        var audio = Game.Resolve<IAudioManager>();
        Assert.Equal((true, false), (audio.IsMusicOn, audio.IsSoundSfxOn));
        var journey = Game.Find<JourneyPopupView>()!;
        Assert.Equal(2, journey.StaircaseViews.Single(stair => stair.IsCurrentDay).Order);
        Assert.False(journey.GdprPanelView.ActiveStatus);
    }

    [Fact]
    public void AForcedBackendNeverAsksTheOlderOne()
    {
        EditContent("app-config.json", config => config["forceUseNorvane"] = true);

        LaunchToJourney();

        Assert.Empty(Game.Network.CallsTo("playfab"));
        // Not a record of which backend answered: it reads PlayFab here without a single call
        // there, and Norvane after an ordinary first launch.
        Assert.Equal("PlayFab", Game.Analytics.UserProperties["backend status"]);
    }

    [Fact]
    public void TheBarWaitsJustShortOfFullUntilTheLastCommandHasEnded()
    {
        Launch();
        // Holds the sequence open for ten more seconds, so the bar has time to reach its waiting
        // point before the last command ends.
        Game.Resolve<ICommandSequence>("SplashModule").Append<TenSeconds>();
        var loader = Game.WaitFor<LobbyLoaderPopupView>();

        Game.Advance(2);
        Assert.Equal("30%", loader.ProgressText.Text);
        // Nine seconds have passed and the added command still runs, so the bar stands at 98% and
        // the lobby has not opened.
        Game.Advance(7);
        Assert.Equal("98%", loader.ProgressText.Text);
        Assert.DoesNotContain("open lobby", Game.Analytics.Names);

        var start = Game.WaitFor<JourneyPopupView>().StartJourneyButtonView;
        Assert.Equal("100%", loader.ProgressText.Text);
        // The journey's button already exists when the bar is full but cannot be pressed yet.
        // ReachJourney waits until it can.
        Assert.False(Game.CanReach(start));
        ReachJourney();
        Assert.True(Game.CanReach(start));
        // With the added ten seconds the time has five digits and begins with 1, for example 10400
        // ms.
        Assert.Contains(Game.Log.Messages, line => line.StartsWith("Execution Time: 1") && line.EndsWith(" ms"));
    }

    /// <summary>
    /// Waits on the game's frame loop and not on the system clock, so Advance moves this delay
    /// along with the bar.
    /// </summary>
    private sealed class TenSeconds(FrameLoop frames) : ICommand
    {
        public Task ExecuteAsync(CancellationToken cancellationToken) => frames.Delay(10, cancellationToken);
    }
}
