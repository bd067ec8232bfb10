/*
 * Holds one mutable record of waterfall facts for banners and one for interstitials, both living
 * as long as this object. Loads write through SetAdConfigurationByType, and analytics read the
 * same record through the lookup.
 */
using Fivefold.Engine.Diagnostics;
using Fivefold.Game.Contracts.Services;

namespace Fivefold.Game.Services.Ads.Waterfalls;

/// <inheritdoc />
public sealed class AdConfigurationServiceWrapper : IAdConfigurationServiceWrapper
{
    private readonly IAdConfigurationService[] _services =
        [new BannerAdConfigurationService(), new InterstitialAdConfigurationService()];

    /// <summary>
    /// Gives null for a type without a record, which callers have to handle.
    /// </summary>
    public IAdConfigurationService? GetConfigurationServiceByType(AdServiceType adType) =>
        Array.Find(_services, service => service.AdServiceType == adType);

    public void SetAdConfigurationByType(
        AdServiceType adType,
        long latency,
        string? waterfallName,
        string? waterfallTestName,
        string? creativeIdentifier,
        string? networkName)
    {
        if (GetConfigurationServiceByType(adType) is not { } service)
        {
            Log.Error($"Failed to find ad configuration for type: {adType}");
            return;
        }

        // All five facts are overwritten together, nulls included, so nothing of an earlier ad
        // remains. The cast keeps the low 32 bits of the latency and does not throw on overflow.
        service.WaterfallLatency = unchecked((int)latency);
        service.WaterfallName = waterfallName;
        service.WaterfallTestName = waterfallTestName;
        service.CreativeIdentifier = creativeIdentifier;
        service.WaterfallMediatedNetwork = networkName;
    }
}
