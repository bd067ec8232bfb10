namespace Fivefold.Game.Services.Ads.Mediation;

/// <summary>The "Ads" settings: how the game is known at the ad network.</summary>
public sealed class AdSettings
{
    public string SdkKey { get; init; } = "";

    public string BannerAdUnitId { get; init; } = "";

    public string InterstitialAdUnitId { get; init; } = "";
}
