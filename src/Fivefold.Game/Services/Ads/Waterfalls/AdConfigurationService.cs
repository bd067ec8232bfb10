using Fivefold.Game.Contracts.Services;

namespace Fivefold.Game.Services.Ads.Waterfalls;

/// <inheritdoc />
public abstract class AdConfigurationService(AdServiceType type) : IAdConfigurationService
{
    public AdServiceType AdServiceType => type;

    public string? WaterfallMediatedNetwork { get; set; }

    public string? WaterfallName { get; set; }

    public string? WaterfallTestName { get; set; }

    public int WaterfallLatency { get; set; }

    public string? CreativeIdentifier { get; set; }
}

/// <summary>The waterfall facts of the last loaded banner.</summary>
public sealed class BannerAdConfigurationService() : AdConfigurationService(AdServiceType.Banner);

/// <summary>The waterfall facts of the last loaded interstitial.</summary>
public sealed class InterstitialAdConfigurationService() : AdConfigurationService(AdServiceType.Interstitial);
