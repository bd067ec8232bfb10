/*
 * Drives the banner from SDK events and from show and hide requests. Initialize subscribes the
 * handlers; when the SDK reports itself ready, OnSdkInitialized opens the gate for ShowBanner and
 * creates the banner, which is hidden at once. Load results go to the waterfall wrapper, and paid
 * impressions go to the listeners of OnImpressionRevenue and to analytics.
 */
using Fivefold.Game.Contracts.Services;
using Fivefold.Game.Core.Injection;
using Fivefold.Game.Services.Ads.Mediation;
using Fivefold.Game.Services.Ads.Preparation;
using Fivefold.Game.Services.Ads.Waterfalls;
using Fivefold.Sdks.Ads;

namespace Fivefold.Game.Services.Ads.Banners;

/// <summary>Creates the banner, hidden, once the SDK is ready, and shows or hides it on request.</summary>
public sealed class AdBannerController(
    IAdSdk sdk,
    AdSettings settings,
    AdvertisementPrepareService preparation,
    IAdConfigurationServiceWrapper waterfalls,
    BannerAnalytics analytics) : IAdBannerController, IInitializable, IDisposable
{
    /// <summary>
    /// Set by OnSdkInitialized and not reset afterwards.
    /// </summary>
    private bool _isInitialized;

    public event Action<AdInfo>? OnImpressionRevenue;

    private string Unit => settings.BannerAdUnitId;

    public void Initialize()
    {
        sdk.Initialized += OnSdkInitialized;
        sdk.Banner.Loaded += OnLoaded;
        sdk.Banner.LoadFailed += OnLoadFailed;
        sdk.Banner.RevenuePaid += OnRevenuePaid;
        sdk.Banner.Clicked += OnClicked;
        // A second handler on the same event: each paid impression is both reported as revenue and
        // counted once.
        sdk.Banner.RevenuePaid += CountImpression;
    }

    public void Dispose()
    {
        sdk.Initialized -= OnSdkInitialized;
        sdk.Banner.Loaded -= OnLoaded;
        sdk.Banner.LoadFailed -= OnLoadFailed;
        sdk.Banner.RevenuePaid -= OnRevenuePaid;
        sdk.Banner.Clicked -= OnClicked;
        sdk.Banner.RevenuePaid -= CountImpression;
        preparation.OnBannerPrepared -= CreateBanner;
    }

    public void ShowBanner() => AdLog.Guard("showing banner", () =>
    {
        AdLog.Info("Trying to show banner...");
        // A request that comes too early is dropped, not queued, so the caller has to ask again.
        if (!_isInitialized)
        {
            AdLog.Warning(AdLog.CannotShow);
            return;
        }

        // Hiding stops the refresh, so it has to be started again with each show.
        sdk.Banner.StartAutoRefresh(Unit);
        sdk.Banner.Show(Unit);
    });

    public void HideBanner() => AdLog.Guard("hiding banner", () =>
    {
        sdk.Banner.Hide(Unit);
        // Set before the stop call, so that it is already in force when the refresh is stopped.
        sdk.Banner.SetExtraParameter(Unit, "allow_pause_auto_refresh_immediately", "true");
        sdk.Banner.StopAutoRefresh(Unit);
    });

    private static void OnClicked(AdInfo ad) => AdLog.Info("Banner clicked");

    private void OnSdkInitialized()
    {
        _isInitialized = true;
        CreateBanner();
    }

    private void CreateBanner()
    {
        AdLog.Info("Starting the process of loading AppLovin banner ad...");
        AdLog.Guard("creating banner", () =>
        {
            sdk.Banner.Create(Unit, BannerPosition.TopCenter);
            // Creation alone could leave the banner visible and refreshing; this keeps it hidden
            // and idle until ShowBanner.
            HideBanner();
        });
    }

    private void OnLoaded(AdInfo ad)
    {
        waterfalls.Record(AdServiceType.Banner, ad);
        AdLog.Info("Banner loaded");
    }

    private void OnLoadFailed(AdError error)
    {
        analytics.ReportFailure(error);
        // Drops what the last loaded banner recorded, as it no longer describes a current ad.
        waterfalls.Clear(AdServiceType.Banner);
        AdLog.Info($"Banner failed to load: {error.Code} {error.Message}");
    }

    private void OnRevenuePaid(AdInfo ad)
    {
        OnImpressionRevenue?.Invoke(ad);
        AdLog.Info($"Banner revenue paid : {AdLog.Describe(ad)}");
        analytics.SendRevenue(ad);
    }

    private void CountImpression(AdInfo ad) => analytics.CountImpression();
}
