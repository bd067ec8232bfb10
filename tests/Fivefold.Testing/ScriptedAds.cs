using Fivefold.Game.Contracts.Services;
using Fivefold.Sdks.Ads;

namespace Fivefold.Testing;

/// <summary>An interstitial that lasts until the test ends it.</summary>
public sealed class ScriptedAds : IAdDisplayManager, IAdInterstitialController
{
    public event Action<AdInfo>? OnImpressionRevenue { add { } remove { } }

    public bool IsInterstitialAdReady { get; set; }

    public bool IsBannerAdReady => false;

    public DateTime LastInterstitialShowTime => default;

    public string? Placement { get; private set; }

    public TaskCompletionSource<bool> Closed { get; } = new();

    public void ShowInterstitial() => throw new NotSupportedException();

    public Task<bool> ShowInterstitial(string placementName)
    {
        Placement = placementName;
        return Closed.Task;
    }
}
