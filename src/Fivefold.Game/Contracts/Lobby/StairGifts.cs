using Fivefold.Game.Contracts.Configuration;

namespace Fivefold.Game.Contracts.Lobby;

/// <summary>Which stairs carry a gift, on every staircase alike.</summary>
public static class StairGifts
{
    /// <summary>The rewards of the level with that number; null for none, or for a charger that is off.</summary>
    public static IReadOnlyList<RewardConfig>? GiftOnStair(this IJourneyModel journey, int stair, GameSettings settings)
    {
        if (!journey.IsLevelHasReward(stair) || journey.TryGetLevelReward(stair) is not { } rewards)
        {
            return null;
        }

        return settings.chargerAvailable == 0 && rewards[0].reward.Contains("charger") ? null : rewards;
    }
}
