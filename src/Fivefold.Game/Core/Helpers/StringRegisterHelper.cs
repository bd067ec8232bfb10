using System.Globalization;

namespace Fivefold.Game.Core.Helpers;

/// <summary>Changes the letter case of texts.</summary>
public static class StringRegisterHelper
{
    /// <summary>The first character in upper case and the rest in lower case, by the current culture.</summary>
    public static string ToUpperCaseFirst(this string? text) =>
        string.IsNullOrEmpty(text)
            ? ""
            : char.ToUpper(text[0], CultureInfo.CurrentCulture) + text[1..].ToLower(CultureInfo.CurrentCulture);
}
