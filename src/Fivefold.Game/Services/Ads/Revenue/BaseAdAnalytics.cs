/*
 * Builds one set of impression parameters and sends it to event analytics, and for formats other
 * than banners to attribution as well. Derived classes also use SendToBoth for events that carry
 * no values.
 */
using System.Globalization;
using Fivefold.Game.Contracts.Services;
using Fivefold.Sdks.Ads;

namespace Fivefold.Game.Services.Ads.Revenue;

/// <summary>What both ad formats report about a paid impression.</summary>
public abstract class BaseAdAnalytics(IFirebaseAnalyticsAdapter events, IAppsFlyerAnalytics attribution)
{
    public const string Currency = "USD";

    public void SendRevenue(AdInfo ad)
    {
        CustomParameterBase[] parameters =
        [
            new CustomStringParameter(AdConstants.AdPlatform, "AppLovin"),
            new CustomStringParameter(AdConstants.AdSource, ad.NetworkName),
            new CustomStringParameter(AdConstants.AdUnitName, ad.AdUnitIdentifier),
            new CustomStringParameter(AdConstants.AdFormat, ad.AdFormat),
            new CustomDoubleParameter(AdConstants.AdValue, ad.Revenue),
            new CustomStringParameter(AdConstants.AdCurrency, Currency),
        ];
        events.LogEvent(AdConstants.AdImpression, parameters);
        // Banner impressions stop here and reach event analytics only.
        if (ad.AdFormat != AdFormats.Banner)
        {
            // Attribution takes text only, so values are converted with the invariant culture:
            // 0.0125 stays "0.0125" on a device that writes decimal commas. The parameter keys
            // must differ, since ToDictionary throws on a duplicate.
            var texts = parameters.ToDictionary(
                parameter => parameter.Key,
                parameter => Convert.ToString(parameter.Value, CultureInfo.InvariantCulture) ?? "");
            attribution.SendEvent(AdConstants.AdImpression, texts);
        }
    }

    /// <summary>Sends an event without values to attribution and to event analytics.</summary>
    protected void SendToBoth(string eventName)
    {
        attribution.SendEvent(eventName);
        events.LogEvent(eventName);
    }
}
