using Fivefold.Sdks.Ads;

namespace Fivefold.Game.Contracts.Services;

/// <summary>The game's one banner.</summary>
public interface IAdBannerController
{
    /// <summary>Raised for every paid impression.</summary>
    event Action<AdInfo>? OnImpressionRevenue;

    void ShowBanner();

    void HideBanner();
}
