using System.Globalization;

namespace Fivefold.Game.Contracts.Configuration;

/// <summary>The levels of the journey.</summary>
public sealed class LevelsCollection : ConfigurationCollection<LevelConfig>
{
    public override string ConfigName => "LevelsCollection";

    /// <summary>The level at that place in the journey, or null when there is none.</summary>
    public LevelConfig? GetLevelByOrder(int order) => GetItemById(order.ToString(CultureInfo.InvariantCulture));
}
