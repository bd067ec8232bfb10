/*
 * Sends the text of banner failures to the crash log and adds 1 to a user property per impression;
 * the revenue reporting that the controller calls is inherited from BaseAdAnalytics.
 */
using Fivefold.Game.Contracts.Services;
using Fivefold.Game.Services.Ads.Revenue;
using Fivefold.Sdks.Ads;

namespace Fivefold.Game.Services.Ads.Banners;

/// <summary>What is reported about the banner.</summary>
public sealed class BannerAnalytics(
    IFirebaseAnalyticsAdapter events,
    IAppsFlyerAnalytics attribution,
    ICrashlyticsManager crashReports,
    IAnalytics analytics) : BaseAdAnalytics(events, attribution)
{
    public void ReportFailure(AdError error) => crashReports.SendLog(error.Message);

    public void CountImpression() => analytics.AddUserProperty("total banner ads", 1);
}
