/*
 * Plays interstitials through the controller and checks its answer, the profile counters, the
 * analytics events and the stored time of the last ad. The usual path is launch, StartAds,
 * ShowInterstitial, then a click on Close, which completes the returned task. Two tests use the
 * local test ads; the failure test binds ScriptedAdSdk to make the display fail or throw. The last
 * test needs no ad and only plants a stored time before the launch.
 */
using Fivefold.Game.Contracts.Configuration;
using Fivefold.Game.Contracts.Services;
using Fivefold.Sdks.Ads;
using Fivefold.Sdks.Ads.Local;
using Fivefold.Sdks.Telemetry;
using Fivefold.Testing;

namespace Fivefold.Game.Tests.Services;

public sealed class InterstitialTests : ServicesTestBase
{
    /// <summary>
    /// Has to be set before Launch, which copies the options. The test framework builds a new
    /// instance for each test, so the setting is in place every time.
    /// </summary>
    public InterstitialTests() => Options.Settings["Ads:ServeTestAds"] = "true";

    private IAdInterstitialController Ads => Get<IAdInterstitialController>();

    [Fact]
    public void AShownAdIsAwaitedCountedAndReported()
    {
        Launch();
        // Without a started ad SDK the answer is false at once, and nothing of this attempt may
        // appear in the events checked below.
        Assert.False(Game.Await(Ads.ShowInterstitial("before the start")));
        StartAds();

        var shown = Ads.ShowInterstitial("journey_win");
        // The task must stay open as long as the ad does. These three seconds are also what the
        // reported duration is measured against.
        Game.Advance(3);
        Assert.False(shown.IsCompleted);
        Click("Close");

        Assert.True(Game.Await(shown));
        Assert.Null(Shown(TestAdViews.InterstitialName));
        Assert.True(Profile.GenericData is { generalNumberOfAdsViewed: 1, numberOfInterstitialAdsWatched: 1 });
        Assert.Equal(["interstitial ad started", "interstitial ad ended"], Game.Analytics.Names);
        var (started, ended) = (Game.Analytics.Events[0], Game.Analytics.Events[1]);
        Assert.Equal(
            [
                ("placement", "journey_win"), ("waterfall mediated network", "Local"), ("waterfall name", "Default"),
                ("waterfall test name", "Control"), ("waterfall latency", 200), ("creative id", (object)"test-1"),
            ],
            started.Values.Select(value => (value.Key, value.Value)));
        Assert.Equal("journey_win", ended["placement"]);
        // The upper bound leaves 0.2 seconds for the frames around opening and closing.
        Assert.InRange(Assert.IsType<double>(ended["duration"]), 3, 3.2);
        Assert.Equal(1, Game.Analytics.UserProperties["total interstitial ads"]);
        Assert.Equal(0.01f, Game.Analytics.UserProperties["revenue ads interstitial"]);
        // Both services get the same impression, but event analytics takes the revenue as a double
        // and attribution takes it as text.
        Assert.Contains(Impression("double"), Game.Telemetry(TelemetryServices.EventAnalytics));
        Assert.Contains(Impression("text"), Game.Telemetry(TelemetryServices.Attribution));

        // Restarts on the same data folder to prove that the time was stored. The test clock
        // stands at 1,900,000,000.75, so the fraction is lost and whole seconds come back.
        Launch();
        Assert.Equal(DateTime.UnixEpoch.AddSeconds(1_900_000_000), Ads.LastInterstitialShowTime);

        static string Impression(string revenueKind) =>
            "ad_impression(ad_platform: text AppLovin, ad_source: text Local, ad_unit_name: text f0e1d2c3b4a59687, "
            + $"ad_format: text INTERSTITIAL, value: {revenueKind} 0.01, currency: text USD)";
    }

    [Fact]
    public void AdsFollowEachOtherWithoutACooldownAndOnlyMilestonesAreAnnounced()
    {
        Launch();
        // The clock of these tests stands still, so a 600-second cooldown would block every ad
        // after the first if the controller applied it.
        Get<GameSettings>().adInterCooldownNew = 600;
        StartAds();

        // Eleven ads go one past the last milestone, which shows that neither the numbers between
        // 1, 5 and 10 nor 11 are announced.
        for (var ad = 0; ad < 11; ad++)
        {
            var shown = Ads.ShowInterstitial("journey_lose");
            Click("Close");
            Assert.True(Game.Await(shown));
            Game.Advance(0.5);
        }

        Assert.All([TelemetryServices.Attribution, TelemetryServices.EventAnalytics], service => Assert.Equal(
            ["interstitial_ad_ended_1", "interstitial_ad_ended_5", "interstitial_ad_ended_10"],
            Game.Telemetry(service).Where(line => line.StartsWith("interstitial"))));
    }

    [Fact]
    public void AFailedDisplayOrAThrowingSdkAnswersFalse()
    {
        var broken = new ScriptedAdSdk();
        Launch(bind: container => container.Instance<IAdSdk>(broken));
        StartAds();

        var shown = Ads.ShowInterstitial("journey_win");
        // The scripted ad never appears or closes, so this event is what ends the waiting task.
        broken.FailDisplay("The video is corrupt.");
        Assert.False(Game.Await(shown));
        Assert.Contains("The video is corrupt.", Game.CrashReports.Lines);

        broken.Throws = true;
        Game.Log.ExpectError("[ADS] Error while showing interstitial: out of order");
        Assert.False(Game.Await(Ads.ShowInterstitial("journey_win")));
        // Covers both attempts: neither the failed display nor the exception may count as a viewed
        // ad.
        Assert.Empty(Game.Analytics.Named("interstitial ad ended"));
        Assert.Equal(0, Profile.GenericData.generalNumberOfAdsViewed);
    }

    /// <summary>
    /// The first value is no number. The second fits a 64-bit integer, but as seconds it lies far
    /// beyond the year 9999, where DateTime ends. Both must fall back to the Unix epoch.
    /// </summary>
    [Theory]
    [InlineData("yesterday")]
    [InlineData("9000000000000000000")]
    public void AStoredTimeThatIsNoDateCountsAsZero(string stored)
    {
        Options = Options with
        {
            BeforeStart = game => game.Engine.Preferences.SetString("LastInterstitialShowTime", stored),
        };
        Launch();

        Assert.Equal(DateTime.UnixEpoch, Ads.LastInterstitialShowTime);
    }
}
