using Fivefold.Game.Contracts.Services;
using Fivefold.Sdks.Ads;

namespace Fivefold.Game.Services.Ads.Waterfalls;

/// <summary>How the outcome of a load changes the stored waterfall facts, for both formats.</summary>
internal static class WaterfallRecording
{
    /// <summary>An ad that names no waterfall leaves the facts as they are.</summary>
    public static void Record(this IAdConfigurationServiceWrapper waterfalls, AdServiceType type, AdInfo ad)
    {
        if (ad.WaterfallInfo is { } info)
        {
            waterfalls.SetAdConfigurationByType(
                type, info.LatencyMillis, info.Name, info.TestName, ad.CreativeIdentifier, ad.NetworkName);
        }
    }

    public static void Clear(this IAdConfigurationServiceWrapper waterfalls, AdServiceType type) =>
        waterfalls.SetAdConfigurationByType(type, 0, null, null, null, null);
}
