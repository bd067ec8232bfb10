using Fivefold.Game.Contracts.Configuration;
using Fivefold.Game.Contracts.Profile;
using Fivefold.Game.Contracts.Services;
using Fivefold.Game.Services.Ads.Mediation;

namespace Fivefold.Game.Services.Ads.Rules;

/// <summary>Allows ads once the player has started enough levels and has been around for long enough.</summary>
public sealed class AdDisplayManager(
    IUserProfile profile, IUnbiasedTime time, GameSettings settings, IAdInterstitialCooldownService cooldown)
    : IAdDisplayManager
{
    /// <summary>Neither rule consults it: two interstitials may follow each other.</summary>
    public IAdInterstitialCooldownService Cooldown => cooldown;

    public bool IsInterstitialAdReady => IsPast(
        "IsInterstitialAdReadyInternal", settings.levelStartAttemptsBeforeShowAd, settings.timeBeforeShowAd);

    public bool IsBannerAdReady => IsPast(
        "IsBannerAdReadyInternal", settings.levelStartAttemptsBeforeShowBannerAd, settings.timeBeforeShowBannerAd);

    private bool IsPast(string rule, int levelStarts, int seconds)
    {
        if (!profile.Inited)
        {
            AdLog.Info($"{rule} == false because user profile is not inited");
            return false;
        }

        // The clock comes last: until it has synced, every reading sends a request.
        return profile.GenericData.countGames > levelStarts
            && (time.UtcNow - profile.UserCreationDate).TotalSeconds >= seconds;
    }
}
