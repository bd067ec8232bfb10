/*
 * Launches the game and exercises services one by one: cooldown, ad preparation, media source,
 * crash tester, focus relay and revenue counter. Each test steers its service through preferences,
 * settings, the clock or stepped frames, then reads the result from telemetry, events or
 * preferences. Settings are changed after the launch on the resolved instance, while stored
 * preferences that start-up should find are written in BeforeStart.
 */
using Fivefold.Game.Contracts.Configuration;
using Fivefold.Game.Contracts.Routing;
using Fivefold.Game.Services.Ads.Preparation;
using Fivefold.Game.Services.Ads.Revenue;
using Fivefold.Game.Services.Ads.Rules;
using Fivefold.Game.Services.Analytics.Attribution;
using Fivefold.Game.Services.CrashReports;
using Fivefold.Game.Services.Notifications;
using Fivefold.Sdks.Telemetry;
using Fivefold.Testing;

namespace Fivefold.Game.Tests.Services;

/// <summary>The services that no screen uses at present.</summary>
public sealed class IdleServicesTests : ServicesTestBase
{
    /// <summary>
    /// The last interstitial closed at second 1000 and the clock reads 1060, so 60 seconds have
    /// passed. A cooldown of 60 is over and one of 61 still runs. The third row shows that the
    /// rewarded cooldown counts even when the interstitial one is zero.
    /// </summary>
    [Theory]
    [InlineData(60, 0, false)]
    [InlineData(61, 0, true)]
    [InlineData(0, 1, true)]
    public void TheCooldownRunsFromTheLastClosedAd(int afterInterstitial, int afterRewarded, bool isActive)
    {
        Options = Options with
        {
            BeforeStart = game => game.Engine.Preferences.SetString("LastInterstitialShowTime", "1000"),
        };
        Launch();
        var settings = Get<GameSettings>();
        (settings.adInterCooldownNew, settings.adRewardedCooldownNew) = (afterInterstitial, afterRewarded);
        // Moved only after the launch, which itself runs at the default time of the test clock.
        Time.UtcNow = DateTime.UnixEpoch.AddSeconds(1060);

        Assert.Equal(isActive, Get<IAdInterstitialCooldownService>().IsCooldownActive);
    }

    [Fact]
    public void EachPreparationIsAnnouncedOnceAndForItsOwnFormat()
    {
        Launch();
        var (preparation, announced) = (Get<AdvertisementPrepareService>(), new List<string>());
        preparation.OnBannerPrepared += () => announced.Add("banner");
        preparation.OnInterstitialPrepared += () => announced.Add("interstitial");

        // The unit id is the same in all three calls, so only the format can tell the
        // announcements apart. The repeated banner call must be announced again.
        preparation.PrepareBanner("unit");
        preparation.PrepareInterstitial("unit");
        preparation.PrepareBanner("unit");

        Assert.Equal(["banner", "interstitial", "banner"], announced);
    }

    [Fact]
    public void TheMediaSourceModelMarksItsUserAndReportsPlaytime()
    {
        Launch();
        var model = Get<IMediaSourceEventModel>();
        Assert.False(model.IsMediaSourceUser());

        model.SetMediaSourceUser();
        model.SendEvent();

        Assert.True(model.IsMediaSourceUser());
        // Session has to be 36 hex digits and dashes, the usual text form of a GUID. Assert.Single
        // also shows that marking the user adds no attribution line of its own.
        Assert.Matches(
            @"^Playtime\(TimeStamp: text \S+T\S+, Session: text [\da-f-]{36}, EventVersion: text 2\)$",
            Assert.Single(Game.Telemetry(TelemetryServices.Attribution)));
    }

    [Fact]
    public void TheCrashTesterThrowsOnlyWhenSetGoingAndThenEvery61Frames()
    {
        Launch();
        var tester = Game.Show(new CrashlyticsTester());
        // Seventy frames are more than one full interval, so a counter that ran without being
        // started would show up here.
        Assert.Equal(0, ReportsAfter(frames: 70));

        Game.Log.AllowError("test exception please ignore");
        tester.StartThrowing();

        // The elements are evaluated from left to right and the frames add up. Frame 1 throws,
        // frames 2 to 61 stay quiet and frame 62 throws again, which makes a gap of 61.
        Assert.Equal([1, 1, 2], [ReportsAfter(frames: 1), ReportsAfter(frames: 60), ReportsAfter(frames: 1)]);

        // Returns the running total of reports, not the number added by these frames.
        int ReportsAfter(int frames)
        {
            for (var frame = 0; frame < frames; frame++)
            {
                Game.Step();
            }

            return Game.Telemetry(TelemetryServices.CrashReports).Count;
        }
    }

    [Fact]
    public void TheFocusRelayOutlivesItsSceneAndEndsWithItsNode()
    {
        Launch();
        var relay = Game.Engine.Scenes.ActiveScene.Add(new NavigationConsole());
        var heard = new List<bool>();
        relay.ChangeApplicationFocus += heard.Add;
        Game.Step();

        Game.Open(NavigationRoutes.EmptyScene);
        Game.Engine.Lifecycle.SetFocus(false);
        // Destroying the node has to end the relay, so the later gain of focus is missing from the
        // list. The loss of focus was still heard after the scene change.
        relay.Destroy();
        Game.Engine.Lifecycle.SetFocus(true);

        Assert.Equal([false], heard);
    }

    [Fact]
    public void TheRevenueCounterKeepsItsStoredSumAndReadsItsThresholdInCents()
    {
        Launch();
        var preferences = Game.Engine.Preferences;
        preferences.SetFloat("Purchase", 0.4f);
        Get<GameSettings>().adRevenueFacebookSize = 35;
        using var revenue = new ImpressionRevenueManager(Get<GameSettings>(), preferences);

        revenue.Initialize();
        // Wipes the stored sum after Initialize has read it, so the 0.4 found at the end can only
        // come from the manager's memory. The setting of 35 cents becomes a threshold of 0.35.
        preferences.DeleteAll();
        revenue.SetPurchasePrefs();

        Assert.Equal((0.35f, 0.4f), (revenue.PurchaseThreshold, preferences.GetFloat("Purchase")));
    }
}
