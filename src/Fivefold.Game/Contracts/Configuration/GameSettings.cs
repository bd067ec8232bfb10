namespace Fivefold.Game.Contracts.Configuration;

/// <summary>The remotely tuned numbers of the game. The field names are the keys of the JSON content.</summary>
public sealed class GameSettings : ConfigurationSettings
{
    /// <summary>An interstitial may show only once more levels than this have been started.</summary>
    public int levelStartAttemptsBeforeShowAd = 1;

    /// <summary>The number of level starts at which the rate-us prompt is offered.</summary>
    public int rateUsShowsInAttemps;

    public int interstitialAdsEventThreshold;

    /// <summary>The journey order that follows the last level.</summary>
    public int journeyModeFirstLevelCycle;

    /// <summary>The result popup follows a win only while the level's order is below this.</summary>
    public int continueNextLevelPopup;

    /// <summary>1 allows music, 0 switches it off for everybody.</summary>
    public int music;

    /// <summary>Seconds from the user's creation until an interstitial may show.</summary>
    public int timeBeforeShowAd;

    /// <summary>Seconds from one interstitial until the next may show.</summary>
    public int adInterCooldownNew;

    /// <summary>Any value above 0 keeps the interstitial cooldown active.</summary>
    public int adRewardedCooldownNew;

    /// <summary>A banner may show only once more levels than this have been started.</summary>
    public int levelStartAttemptsBeforeShowBannerAd = 1;

    /// <summary>Seconds from the user's creation until a banner may show.</summary>
    public int timeBeforeShowBannerAd;

    /// <summary>The threshold of the ad-revenue purchase event, in hundredths.</summary>
    public int adRevenueFacebookSize;

    /// <summary>1 shows the charger; 0 switches it off with its tutorial and gifts.</summary>
    public int chargerAvailable;

    /// <summary>The energy of a full charger.</summary>
    public int chargerActivationEnergyCost;

    /// <summary>The energy with which the charger tutorial starts.</summary>
    public int chargerTutorialEnergyFilled;

    public int chargerAnyMoveEnergy;

    /// <summary>Energy for every released ball, on top of the move's.</summary>
    public int chargerAnyBallMatchEnergy;

    public override string ConfigName => "GameSettings";
}
