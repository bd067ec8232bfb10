/*
 * Sends the analytics of an interstitial: an opening event with the waterfall facts, a closing
 * event with the duration, and extra events at certain view counts. SendStarted reads whatever
 * facts the wrapper holds at that moment, so it must run before another load or a clear replaces
 * them. SendEnded takes the view count from the profile and does not raise it itself. The base
 * class supplies revenue reporting and the sending of milestones to two services.
 */
using Fivefold.Game.Contracts.Profile;
using Fivefold.Game.Contracts.Services;
using Fivefold.Game.Services.Ads.Revenue;
using Fivefold.Sdks.Ads;

namespace Fivefold.Game.Services.Ads.Interstitials;

/// <summary>What is reported about the start and the end of an interstitial.</summary>
public sealed class InterstitialAnalytics(
    IAdConfigurationServiceWrapper waterfalls,
    IAnalytics analytics,
    IAppsFlyerAnalytics attribution,
    IFirebaseAnalyticsAdapter events,
    IUserProfile profile,
    ICrashlyticsManager crashReports) : BaseAdAnalytics(events, attribution)
{
    private static readonly int[] Milestones = [1, 5, 10, 25, 50, 100, 150, 200];

    public void ReportFailure(AdError error) => crashReports.SendLog(error.Message);

    public void SendStarted(string placement)
    {
        analytics.AddUserProperty("total interstitial ads", 1);

        var waterfall = waterfalls.GetConfigurationServiceByType(AdServiceType.Interstitial);
        var values = new Dictionary<string, object> { [AdConstants.AdsPlacement] = placement };
        AddWhenSet(AdConstants.WaterfallMediatedNetwork, waterfall?.WaterfallMediatedNetwork);
        AddWhenSet(AdConstants.WaterfallName, waterfall?.WaterfallName);
        AddWhenSet(AdConstants.WaterfallTestName, waterfall?.WaterfallTestName);
        AddWhenSet(AdConstants.WaterfallLatency, waterfall?.WaterfallLatency);
        AddWhenSet(AdConstants.CreativeIdentifier, waterfall?.CreativeIdentifier);
        analytics.SendEvent(AnalyticEventNames.InterstitialOpened, values);

        // Skips null, empty text and the integer 0, so cleared waterfall facts add no keys and a
        // latency of 0 is not sent as a measurement.
        void AddWhenSet(string key, object? value)
        {
            if (value is not (null or "" or 0))
            {
                values[key] = value;
            }
        }
    }

    /// <summary>Call it once the profile's count of viewed ads includes this one.</summary>
    public void SendEnded(string placement, double seconds)
    {
        var viewed = profile.GenericData.generalNumberOfAdsViewed;
        // Only an exact match counts: 10 views send the event name with 10 appended, while 11
        // views send no milestone.
        if (Milestones.Contains(viewed))
        {
            SendToBoth(AnalyticEventNames.AfInterstitialAdEndedCount + viewed);
        }

        analytics.SendEvent(
            AnalyticEventNames.InterstitialClosed,
            new Dictionary<string, object>
            {
                [AdConstants.AdsPlacement] = placement,
                [AdConstants.Duration] = seconds,
            });
    }
}
