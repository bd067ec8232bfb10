using System.Globalization;

namespace Fivefold.Game.Contracts.Localization;

/// <summary>Gives every screen its texts in the player's language.</summary>
/// <remarks>
/// Arabic texts come back reversed, which is the order that a label takes them in. Put numbers and names into a text
/// with the formatting indexer, never by joining or formatting what a lookup answered.
/// </remarks>
public interface IL12
{
    event Action? OnChangeLanguage;

    /// <summary>The culture of the current language, or null when the platform does not know it.</summary>
    CultureInfo? GetCurrentLanguageCulture { get; }

    string CurrentLanguageID { get; }

    /// <summary>The text in the current language: empty for an unknown id, null when the row lacks it.</summary>
    string? this[string? textId] { get; }

    /// <summary>The text in the current language, used as a composite format.</summary>
    string this[string? textId, params object?[] arguments] { get; }

    /// <summary>The text in any language, enabled or not. To format with one string, pass it in an array.</summary>
    string? this[string? textId, string? languageId] { get; }

    /// <summary>Switches to an enabled language and raises <see cref="OnChangeLanguage"/>.</summary>
    bool TrySetLocalization(string? languageId);

    /// <summary>The ids of the languages that the player may choose.</summary>
    List<string> GetAllLanguages();

    /// <summary>Whether the platform knows a culture whose name in lower case is exactly this.</summary>
    bool CultureExists(string? name);
}
