/*
 * Fixes the texts under which ad facts are reported; a changed spelling would start a separate
 * series in the reports.
 */
namespace Fivefold.Game.Contracts.Services;

/// <summary>The analytics vocabulary of ads.</summary>
public static class AdConstants
{
    public const string AdsPlacement = "placement";
    public const string Duration = "duration";
    public const string WaterfallMediatedNetwork = "waterfall mediated network";
    public const string WaterfallName = "waterfall name";
    public const string WaterfallTestName = "waterfall test name";
    public const string WaterfallLatency = "waterfall latency";
    public const string CreativeIdentifier = "creative id";
    /// <summary>
    /// The event name that event analytics uses for ad revenue; the six names after it, from
    /// ad_platform to currency, are its parameters.
    /// </summary>
    public const string AdImpression = "ad_impression";
    public const string AdPlatform = "ad_platform";
    public const string AdSource = "ad_source";
    public const string AdUnitName = "ad_unit_name";
    public const string AdFormat = "ad_format";
    public const string AdValue = "value";
    public const string AdCurrency = "currency";
    /// <summary>
    /// The banner keys differ from the general waterfall keys, so one parameter map can hold both
    /// sets without a clash.
    /// </summary>
    public const string WaterfallBannerLatency = "waterfall banner latency";
    public const string WaterfallBannerName = "waterfall banner name";
    public const string WaterfallBannerTestName = "waterfall banner test name";
}
