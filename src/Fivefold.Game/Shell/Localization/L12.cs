/*
 * Serves texts by id, in the current language or in a given one. Initialize must run first: it
 * loads the list of languages and sets the default, and until then lookups in the current language
 * give an empty text. Each lookup goes through Find, which picks the row and the language's
 * column, and then through InScreenOrder, which reverses Arabic. TrySetLocalization changes the
 * language and tells the listeners.
 */
using System.Globalization;
using Fivefold.Engine.Diagnostics;
using Fivefold.Engine.Resources;
using Fivefold.Engine.Text;
using Fivefold.Game.Contracts.Configuration;
using Fivefold.Game.Contracts.Localization;
using Fivefold.Game.Core.Injection;

namespace Fivefold.Game.Shell.Localization;

/// <summary>Looks texts up in the remote configuration's collection, in the chosen language.</summary>
public sealed class L12(LocalizationCollection collection, ResourceLibrary resources) : IL12, IInitializable
{
    public const string LanguagesObjectName = "Localization";
    public const string DefaultLanguage = "en";

    private const string ArabicColumn = "ar";

    private string? _currentLanguageID;
    private LanguagesAsset? _languagesAsset;

    public event Action? OnChangeLanguage;

    public CultureInfo? GetCurrentLanguageCulture => FindCulture(_currentLanguageID);

    public string CurrentLanguageID => _currentLanguageID!;

    public string? this[string? textId] => InScreenOrder(_currentLanguageID, Find(_currentLanguageID, textId));

    // Formatting comes first: reversed, "{0}" reads "}0{" and is no format any more.
    public string this[string? textId, params object?[] arguments] => InScreenOrder(
        _currentLanguageID,
        string.Format(CultureInfo.InvariantCulture, Find(_currentLanguageID, textId) ?? "", arguments))!;

    /// <summary>
    /// Null means that the language is not a known culture name, while an unknown text id gives an
    /// empty text. The language need not be on the list of those offered.
    /// </summary>
    public string? this[string? textId, string? languageId] =>
        CultureExists(languageId) ? InScreenOrder(languageId, Find(languageId, textId)) : null;

    public void Initialize()
    {
        _languagesAsset = resources.Load<LanguagesAsset>(LanguagesObjectName);
        _currentLanguageID = DefaultLanguage;
    }

    /// <summary>
    /// The language must be a culture name in lower case and also be on the loaded list. "fr-ca"
    /// passes the first test but not the second. A refusal keeps the current language and raises no
    /// event.
    /// </summary>
    public bool TrySetLocalization(string? languageId)
    {
        if (!CultureExists(languageId) || _languagesAsset?.Languages.Contains(languageId!) != true)
        {
            Log.Warning($"This language {languageId} does not exist");
            return false;
        }

        // Set before the event, so that listeners who read their texts again get the new language.
        _currentLanguageID = languageId;
        OnChangeLanguage?.Invoke();
        return true;
    }

    /// <summary>
    /// This is the asset's own list, the one that TrySetLocalization checks, so callers should only
    /// read it.
    /// </summary>
    public List<string> GetAllLanguages() => _languagesAsset?.Languages ?? [];

    public bool CultureExists(string? name) => FindCulture(name) is not null;

    private static CultureInfo? FindCulture(string? name)
    {
        if (name is null)
        {
            return null;
        }

        // Asked by name: the platform's list of cultures leaves out aliases that it knows, zh-CN among them.
        try
        {
            var culture = CultureInfo.GetCultureInfo(name, predefinedOnly: true);
            // The platform ignores case in names, but this comparison does not: "es-mx" is
            // accepted and "es-MX" is refused.
            return culture.Name.ToLowerInvariant() == name ? culture : null;
        }
        catch (CultureNotFoundException)
        {
            return null;
        }
    }

    /// <summary>
    /// Column names have no hyphen: "pt-br" is looked up as "ptbr".
    /// </summary>
    private static string ColumnOf(string languageId) => languageId.Replace("-", "").ToLowerInvariant();

    private static string? InScreenOrder(string? languageId, string? text) =>
        languageId is not null && ColumnOf(languageId) == ArabicColumn ? GetRtlText(text) : text;

    private static string? GetRtlText(string? text) => text is null ? null : RightToLeft.Reverse(text);

    private string? Find(string? languageId, string? textId)
    {
        if (languageId is null || textId is null)
        {
            Log.Warning("Language ID or Text ID is null");
            return "";
        }

        // Checked before the row, so that the log tells texts that have not loaded from an id that
        // does not exist.
        if (collection.Items is not { Count: > 0 })
        {
            Log.Warning($"Try to load key: {textId}, but localization collection is empty (not loaded)");
            return "";
        }

        if (collection.GetItemById(textId) is not { } row)
        {
            Log.Warning($"Localization with id {textId} not found");
            return "";
        }

        return row.GetText(ColumnOf(languageId));
    }
}
