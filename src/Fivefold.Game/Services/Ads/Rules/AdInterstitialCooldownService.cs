using Fivefold.Game.Contracts.Configuration;
using Fivefold.Game.Contracts.Profile;
using Fivefold.Game.Contracts.Services;

namespace Fivefold.Game.Services.Ads.Rules;

/// <summary>Whether the last ad is too recent for another interstitial.</summary>
public interface IAdInterstitialCooldownService
{
    bool IsCooldownActive { get; }
}

/// <inheritdoc />
public sealed class AdInterstitialCooldownService(
    IAdInterstitialController interstitials, IUnbiasedTime time, GameSettings settings) : IAdInterstitialCooldownService
{
    // There are no rewarded ads, so no time ever passes since the last one.
    public bool IsCooldownActive =>
        settings.adRewardedCooldownNew > 0
        || (time.UtcNow - interstitials.LastInterstitialShowTime).TotalSeconds < settings.adInterCooldownNew;
}
