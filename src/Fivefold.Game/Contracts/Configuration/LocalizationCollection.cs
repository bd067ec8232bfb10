namespace Fivefold.Game.Contracts.Configuration;

/// <summary>Every text of the game, one row per text id.</summary>
public sealed class LocalizationCollection : ConfigurationCollection<Localization>
{
    public override string ConfigName => "LocalizationCollection";
}
