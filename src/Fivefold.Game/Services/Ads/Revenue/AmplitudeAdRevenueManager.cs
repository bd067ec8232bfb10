/*
 * Listens to the paid impressions of both ad controllers and passes each amount on to user
 * properties. Initialize subscribes and Dispose removes the same handlers, so the two belong in
 * pairs. Each format has its own handler only to choose its property name.
 */
using Fivefold.Game.Contracts.Services;
using Fivefold.Game.Core.Injection;
using Fivefold.Sdks.Ads;

namespace Fivefold.Game.Services.Ads.Revenue;

/// <summary>Sums the revenue of every paid impression in the player's product-analytics properties.</summary>
public sealed class AmplitudeAdRevenueManager(
    IAnalytics analytics, IAdInterstitialController interstitials, IAdBannerController banner)
    : IInitializable, IDisposable
{
    public void Initialize()
    {
        interstitials.OnImpressionRevenue += OnInterstitialPaid;
        banner.OnImpressionRevenue += OnBannerPaid;
    }

    public void Dispose()
    {
        interstitials.OnImpressionRevenue -= OnInterstitialPaid;
        banner.OnImpressionRevenue -= OnBannerPaid;
    }

    private void OnInterstitialPaid(AdInfo ad) => AddRevenue("revenue ads interstitial", ad);

    private void OnBannerPaid(AdInfo ad) => AddRevenue("revenue ads banner", ad);

    /// <summary>
    /// One impression feeds three properties: a banner paying 0.02 passes 0.02 to "revenue ads
    /// banner", "revenue ads total" and "revenue total".
    /// </summary>
    private void AddRevenue(string formatProperty, AdInfo ad)
    {
        var revenue = (float)ad.Revenue;
        analytics.AddUserProperty(formatProperty, revenue);
        analytics.AddUserProperty("revenue ads total", revenue);
        analytics.AddUserProperty("revenue total", revenue);
    }
}
