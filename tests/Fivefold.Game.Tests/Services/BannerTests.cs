/*
 * Tests when the ad banner is on screen and what is reported for it. The constructor turns on the
 * local test ads, a test launches and starts the ad SDK, then opens screens or drives the banner
 * controller and looks for the banner's node. Revenue is read back from user properties and
 * recorded telemetry.
 */
using Fivefold.Engine.Nodes;
using Fivefold.Game.Contracts.Profile;
using Fivefold.Game.Contracts.Routing;
using Fivefold.Game.Contracts.Services;
using Fivefold.Game.Ui.Presenters;
using Fivefold.Sdks.Ads.Local;
using Fivefold.Sdks.Telemetry;
using Fivefold.Testing;

namespace Fivefold.Game.Tests.Services;

public sealed class BannerTests : ServicesTestBase
{
    /// <summary>
    /// Runs before a test launches, so the launch sees the setting.
    /// </summary>
    public BannerTests() => Options.Settings["Ads:ServeTestAds"] = "true";

    private bool IsBannerUp => Shown(TestAdViews.BannerName) is not null;

    [Fact]
    public void TheBannerShowsEverywhereButOnTheAdFreeScreens()
    {
        Route[] routes =
            [NavigationRoutes.SettingPopup, NavigationRoutes.LevelLoadingPopup, NavigationRoutes.LinesTutorialPopup];
        // The three routes get an empty screen, so opening one tests the banner's rule without the
        // real screen's content.
        Launch(bind: container => Array.ForEach(
            routes, route => container.PerRequest<INavigationRoutePresenter, BlankScreen>().WithId(route)));
        StartAds();
        Game.Open(NavigationRoutes.SettingPopup);
        Assert.False(IsBannerUp);

        // Enough level starts make the banner due while the settings popup is up. It must stay
        // away for that second and appear when the popup closes.
        Profile.GenericData = new GenericData { countGames = 100 };
        Game.Advance(1);
        Assert.False(IsBannerUp);
        Close(NavigationRoutes.SettingPopup);
        Assert.True(IsBannerUp);

        Game.Open(NavigationRoutes.LevelLoadingPopup);
        Assert.False(IsBannerUp);
        // Opened before the loading popup closes, so that two ad-free screens overlap. Closing the
        // first must not bring the banner back while the second is up.
        Game.Open(NavigationRoutes.LinesTutorialPopup);
        Close(NavigationRoutes.LevelLoadingPopup);
        Assert.False(IsBannerUp);
        Close(NavigationRoutes.LinesTutorialPopup);
        Assert.True(IsBannerUp);

        void Close(Route route)
        {
            Assert.True(Game.Navigation.TryToClose(route));
            Game.Step();
        }
    }

    [Fact]
    public void EachBannerInViewPaysOnceAndAHiddenOneDoesNotRefresh()
    {
        Launch();
        var banner = Get<IAdBannerController>();
        // A request made before the SDK has started is logged and forgotten: the banner is still
        // missing after StartAds and has to be asked for again.
        banner.ShowBanner();
        Assert.Contains("[ADS] Cant show ads because SDK not initialized yet !", Game.Log.Messages);
        StartAds();
        Assert.False(IsBannerUp);

        banner.ShowBanner();
        Game.Advance(31, frameSeconds: 0.1);
        Assert.True(Shown(TestAdViews.BannerName)!.WorldBounds() is { Top: >= 0, Bottom: <= 150 });
        banner.HideBanner();
        // The hidden minute must add no payment. Two are expected for the whole run, and 2 ×
        // 0.0005 gives the 0.001 in the revenue sums.
        Game.Advance(61, frameSeconds: 0.1);
        banner.ShowBanner();
        Game.Step();

        var properties = Game.Analytics.UserProperties;
        Assert.Equal(2, properties["total banner ads"]);
        Assert.All(
            ["revenue ads banner", "revenue ads total", "revenue total"], sum => Assert.Equal(0.001f, properties[sum]));
        Assert.Equal(2, Game.Telemetry(TelemetryServices.EventAnalytics).Count(line => line.Contains("text BANNER")));
        Assert.Equal(
            Enumerable.Repeat(
                "ad revenue(network: text Local, mediation: text AppLovinMax, revenue: double 0.0005, "
                + "currency: text USD, AdFormat: text BANNER)",
                2),
            Game.Telemetry(TelemetryServices.Attribution));
    }

    [Fact]
    public void ByDefaultThereIsNoFillAndTheWaterfallFactsAreCleared()
    {
        // Removes the constructor's setting, so this launch runs on the defaults.
        Options.Settings.Clear();
        Launch();
        var waterfalls = Get<IAdConfigurationServiceWrapper>();
        // Plants facts from an earlier ad, so the nulls and the zero latency below prove that a
        // failed load clears them.
        waterfalls.SetAdConfigurationByType(AdServiceType.Banner, 40, "earlier", "test", "creative", "network");
        StartAds();

        Get<IAdBannerController>().ShowBanner();

        Assert.False(Game.Await(Get<IAdInterstitialController>().ShowInterstitial("journey_win")));
        Assert.False(IsBannerUp);
        Assert.True(waterfalls.GetConfigurationServiceByType(AdServiceType.Banner)
            is { WaterfallLatency: 0, WaterfallName: null, WaterfallTestName: null, CreativeIdentifier: null });
        // One line is from the banner and one from the interstitial.
        Assert.Equal(["No ad is available.", "No ad is available."], Game.CrashReports.Lines);
    }

    private sealed class BlankScreen : NavigationRoutePresenter;
}
