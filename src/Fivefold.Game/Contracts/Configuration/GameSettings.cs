using ProtoBuf;

namespace Fivefold.Game.Contracts.Configuration;

/// <summary>The remotely tuned numbers of the game. The field names are the keys of the JSON content.</summary>
/// <remarks>A message is merged into earlier values, so "required" has its zeros written too.</remarks>
[ProtoContract]
public sealed class GameSettings : ConfigurationSettings
{
    /// <summary>An interstitial may show only once more levels than this have been started.</summary>
    [ProtoMember(1, IsRequired = true)] public int levelStartAttemptsBeforeShowAd = 1;

    /// <summary>The number of level starts at which the rate-us prompt is offered.</summary>
    [ProtoMember(2, IsRequired = true)] public int rateUsShowsInAttemps;

    [ProtoMember(3, IsRequired = true)] public int interstitialAdsEventThreshold;

    /// <summary>The journey order that follows the last level.</summary>
    [ProtoMember(4, IsRequired = true)] public int journeyModeFirstLevelCycle;

    /// <summary>The result popup follows a win only while the level's order is below this.</summary>
    [ProtoMember(5, IsRequired = true)] public int continueNextLevelPopup;

    /// <summary>1 allows music, 0 switches it off for everybody.</summary>
    [ProtoMember(6, IsRequired = true)] public int music;

    /// <summary>Seconds from the user's creation until an interstitial may show.</summary>
    [ProtoMember(7, IsRequired = true)] public int timeBeforeShowAd;

    /// <summary>Seconds from one interstitial until the next may show.</summary>
    [ProtoMember(8, IsRequired = true)] public int adInterCooldownNew;

    /// <summary>Any value above 0 keeps the interstitial cooldown active.</summary>
    [ProtoMember(9, IsRequired = true)] public int adRewardedCooldownNew;

    /// <summary>A banner may show only once more levels than this have been started.</summary>
    [ProtoMember(10, IsRequired = true)] public int levelStartAttemptsBeforeShowBannerAd = 1;

    /// <summary>Seconds from the user's creation until a banner may show.</summary>
    [ProtoMember(11, IsRequired = true)] public int timeBeforeShowBannerAd;

    /// <summary>The threshold of the ad-revenue purchase event, in hundredths.</summary>
    [ProtoMember(12, IsRequired = true)] public int adRevenueFacebookSize;

    /// <summary>1 shows the charger; 0 switches it off with its tutorial and gifts.</summary>
    [ProtoMember(13, IsRequired = true)] public int chargerAvailable;

    /// <summary>The energy of a full charger.</summary>
    [ProtoMember(14, IsRequired = true)] public int chargerActivationEnergyCost;

    /// <summary>The energy with which the charger tutorial starts.</summary>
    [ProtoMember(15, IsRequired = true)] public int chargerTutorialEnergyFilled;

    [ProtoMember(16, IsRequired = true)] public int chargerAnyMoveEnergy;

    /// <summary>Energy for every released ball, on top of the move's.</summary>
    [ProtoMember(17, IsRequired = true)] public int chargerAnyBallMatchEnergy;

    public override string ConfigName => "GameSettings";
}
