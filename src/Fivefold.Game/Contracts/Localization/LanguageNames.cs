namespace Fivefold.Game.Contracts.Localization;

/// <summary>What each language calls itself.</summary>
public static class LanguageNames
{
    /// <summary>The name ready for a label: like every Arabic text, the Arabic name comes reversed.</summary>
    public static string Of(string languageId) => languageId switch
    {
        "en" => "English",
        "uk" => "Українська",
        "fr" => "Français",
        "de" => "Deutsch",
        "it" => "Italiano",
        "es" => "Español",
        "es-mx" => "Español (México)",
        "pl" => "Polski",
        "pt" => "Português",
        "pt-br" => "Português (Brasil)",
        "ru" => "Русский",
        "tr" => "Türkçe",
        "ja" => "日本語",
        "zh" => "繁體中文",
        "zh-cn" => "简体中文",
        "ko" => "한국어",
        "ar" => string.Concat("العربية".Reverse()),
        "hi" => "हिन्दी",
        _ => languageId,
    };
}
