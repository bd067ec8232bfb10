using System.Globalization;

namespace Fivefold.Game.Contracts.Configuration;

/// <summary>The completed-level counts that are reported to install attribution with an event of their own.</summary>
public sealed class AppsFlyerSettings : ConfigurationSettings
{
    public string[]? appsFlyerLevels;

    /// <summary><see cref="appsFlyerLevels"/> as numbers; empty until the first load.</summary>
    public int[] ParsedLevelsArray { get; set; } = [];

    public override string ConfigName => "AppsFlyerSettings";

    public override void ConsumeConfigurationData(ConfigDataStructure variant)
    {
        base.ConsumeConfigurationData(variant);
        ParsedLevelsArray = Array.ConvertAll(
            appsFlyerLevels ?? throw new InvalidDataException($"The content has no {nameof(appsFlyerLevels)}."),
            level => int.Parse(level, NumberStyles.Integer, CultureInfo.InvariantCulture));
    }
}
