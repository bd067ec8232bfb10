using Fivefold.Game.Contracts.Configuration;

namespace Fivefold.Game.Gameplay.Session.Objectives;

/// <summary>For callers that cannot go on without their level.</summary>
internal static class LevelLookup
{
    public static LevelConfig RequireLevel(this LevelsCollection levels, int order) =>
        levels.GetLevelByOrder(order) ?? throw new InvalidOperationException($"No level has the order {order}.");
}
