/*
 * Forwards the paid impressions of interstitials and banners to the ad-revenue add-on. Initialize
 * starts the add-on before it subscribes, so no impression is reported to an add-on that has not
 * been started. Dispose ends both subscriptions.
 */
using Fivefold.Game.Contracts.Common;
using Fivefold.Game.Contracts.Services;
using Fivefold.Game.Core.Injection;
using Fivefold.Game.Services.Ads.Mediation;
using Fivefold.Sdks.Ads;
using Fivefold.Sdks.Attribution;

namespace Fivefold.Game.Services.Ads.Revenue;

/// <summary>Reports every paid impression to the attribution service's ad-revenue add-on.</summary>
public sealed class AppsFlyerAdRevenueManager(
    IAdRevenueAddOn addOn,
    IAttributionSdk attribution,
    IDebugMode debugMode,
    IAdInterstitialController interstitials,
    IAdBannerController banner) : IInitializable, IDisposable
{
    public void Initialize()
    {
        addOn.Start();
        AdLog.Info("AppsFlyerAdRevenueManager initialized");
        // Debug mode is only ever switched on here; without the deeplink the SDK keeps whatever
        // setting it has.
        if (debugMode.SometimeWasStartedFromDebugDeeplink())
        {
            attribution.SetIsDebug(true);
        }

        interstitials.OnImpressionRevenue += Report;
        banner.OnImpressionRevenue += Report;
    }

    public void Dispose()
    {
        interstitials.OnImpressionRevenue -= Report;
        banner.OnImpressionRevenue -= Report;
    }

    /// <summary>
    /// Serves both formats, so banners are reported here too, although BaseAdAnalytics keeps them
    /// out of its attribution event.
    /// </summary>
    private void Report(AdInfo ad) => addOn.LogAdRevenue(
        ad.NetworkName,
        MediationPlatform.AppLovinMax,
        ad.Revenue,
        BaseAdAnalytics.Currency,
        new Dictionary<string, string> { ["AdFormat"] = ad.AdFormat });
}
