namespace Fivefold.Game.Contracts.Services;

/// <summary>The waterfall facts of the last loaded ad of each format.</summary>
public interface IAdConfigurationServiceWrapper
{
    /// <summary>None for a format that the game does not show.</summary>
    IAdConfigurationService? GetConfigurationServiceByType(AdServiceType adType);

    void SetAdConfigurationByType(
        AdServiceType adType,
        long latency,
        string? waterfallName,
        string? waterfallTestName,
        string? creativeIdentifier,
        string? networkName);
}

/// <summary>The waterfall facts of the last loaded ad of one format.</summary>
public interface IAdConfigurationService
{
    AdServiceType AdServiceType { get; }

    string? WaterfallMediatedNetwork { get; set; }

    string? WaterfallName { get; set; }

    string? WaterfallTestName { get; set; }

    /// <summary>In milliseconds; 0 when unknown.</summary>
    int WaterfallLatency { get; set; }

    string? CreativeIdentifier { get; set; }
}

/// <summary>An ad format.</summary>
public enum AdServiceType
{
    Banner = 0,
    Rewarded = 1,
    Interstitial = 2,
}
