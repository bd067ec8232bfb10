using Fivefold.Engine;

namespace Fivefold.Game.Contracts.Profile;

/// <summary>Lifetime counters, the interface language and the player's consent.</summary>
/// <param name="countGames">Levels launched.</param>
/// <param name="generalNumberOfAdsViewed">Interstitials viewed; the milestone events count from it.</param>
public record struct GenericData(
    int countGames,
    int generalNumberOfAdsViewed,
    int generalCountGameOver,
    int highestScore,
    JsonDateTime registrationDate,
    string? userInterfaceLanguage,
    int numberOfInterstitialAdsWatched,
    bool isAcceptGdpr)
{
    /// <summary>A player who registers now.</summary>
    public static GenericData Default => new() { registrationDate = GameEngine.Current.Clock.GetUtcNow().UtcDateTime };
}
