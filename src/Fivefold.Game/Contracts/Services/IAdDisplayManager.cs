namespace Fivefold.Game.Contracts.Services;

/// <summary>Whether the player is far enough into the game to be shown ads.</summary>
public interface IAdDisplayManager
{
    bool IsInterstitialAdReady { get; }

    bool IsBannerAdReady { get; }
}
