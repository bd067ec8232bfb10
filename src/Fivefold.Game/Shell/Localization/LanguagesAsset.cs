namespace Fivefold.Game.Shell.Localization;

/// <summary>The languages that the player may choose, in the order in which they are offered.</summary>
public sealed class LanguagesAsset(IEnumerable<string> languages)
{
    private readonly List<string> _languages = [.. languages];

    /// <summary>Culture names in lower case, each with a column in the texts.</summary>
    public List<string> Languages => _languages;

    public static LanguagesAsset Shipped() => new(
    [
        "en", "de", "es", "es-mx", "fr", "it", "pl", "pt", "pt-br",
        "tr", "ru", "uk", "ar", "hi", "ja", "ko", "zh-cn", "zh",
    ]);
}
