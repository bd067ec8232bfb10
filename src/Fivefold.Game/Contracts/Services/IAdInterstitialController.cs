using Fivefold.Sdks.Ads;

namespace Fivefold.Game.Contracts.Services;

/// <summary>Full-screen ads. Callers ask <see cref="IAdDisplayManager"/> first whether one may be shown.</summary>
public interface IAdInterstitialController
{
    /// <summary>Raised for every paid impression.</summary>
    event Action<AdInfo>? OnImpressionRevenue;

    /// <summary>When the last interstitial was closed, in this run or an earlier one.</summary>
    DateTime LastInterstitialShowTime { get; }

    /// <summary>Shows a ready ad without a placement, or starts loading one.</summary>
    void ShowInterstitial();

    /// <summary>Completes with true once a shown ad is closed, with false when none could be shown.</summary>
    Task<bool> ShowInterstitial(string placementName);
}
