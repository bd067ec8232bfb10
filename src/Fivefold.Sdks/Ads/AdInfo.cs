namespace Fivefold.Sdks.Ads;

/// <summary>What the ad network tells about one loaded, shown or paid ad. Revenue is in US dollars.</summary>
public sealed record AdInfo(
    string AdUnitIdentifier,
    string AdFormat,
    string NetworkName,
    string Placement,
    double Revenue,
    string CreativeIdentifier,
    WaterfallInfo? WaterfallInfo);

/// <summary>The mediation waterfall that filled an ad.</summary>
public sealed record WaterfallInfo(string Name, string TestName, long LatencyMillis);

/// <summary>Why an ad could not be loaded or displayed.</summary>
public sealed record AdError(AdErrorCode Code, string Message);

/// <summary>The kinds of <see cref="AdError"/>.</summary>
public enum AdErrorCode
{
    NoFill,
    AdNotReady,
    AdAlreadyShowing,
}

/// <summary>The values of <see cref="AdInfo.AdFormat"/>.</summary>
public static class AdFormats
{
    public const string Banner = "BANNER";
    public const string Interstitial = "INTERSTITIAL";
}
