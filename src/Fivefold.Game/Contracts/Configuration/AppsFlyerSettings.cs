using System.Globalization;
using ProtoBuf;

namespace Fivefold.Game.Contracts.Configuration;

/// <summary>The completed-level counts that are reported to install attribution with an event of their own.</summary>
[ProtoContract]
public sealed class AppsFlyerSettings : ConfigurationSettings
{
    [ProtoMember(1)] public string[]? appsFlyerLevels;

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

    /// <summary>A message appends to the list that it finds, and carries an empty list as nothing at all.</summary>
    [ProtoBeforeDeserialization]
    private void StartEmptyList() => appsFlyerLevels = [];
}
