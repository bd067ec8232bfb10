using System.Globalization;

namespace Fivefold.Game.Configuration.Segmentation;

/// <summary>
/// Holds a version against a segment's bounds. Components compare like decimal fractions, so 1.5 is above 1.10:
/// published segment lists rely on that.
/// </summary>
public static class AppVersionUtility
{
    /// <summary>Whether the version is at least the minimum. An empty bound passes.</summary>
    public static bool VersionLessOrEqual(string? minVersion, string version) =>
        string.IsNullOrEmpty(minVersion) || Compare(version.Split('.'), minVersion.Split('.')) >= 0;

    /// <summary>Whether the version is at most the maximum, as far as that goes. An empty bound passes.</summary>
    public static bool VersionHigherOrEqual(string? maxVersion, string version)
    {
        if (string.IsNullOrEmpty(maxVersion))
        {
            return true;
        }

        var bound = maxVersion.Split('.');
        return Compare([.. version.Split('.').Take(bound.Length)], bound) <= 0;
    }

    public static string SetEqualSymbolsCount(string origin, string target) => origin.PadRight(target.Length, '0');

    private static int Compare(string[] version, string[] bound)
    {
        for (var position = 0; position < Math.Max(version.Length, bound.Length); position++)
        {
            var ours = version.ElementAtOrDefault(position) ?? "";
            var theirs = bound.ElementAtOrDefault(position) ?? "";
            var order = Number(SetEqualSymbolsCount(ours, theirs))
                .CompareTo(Number(SetEqualSymbolsCount(theirs, ours)));
            if (order != 0)
            {
                return order;
            }
        }

        return 0;
    }

    private static int Number(string text) =>
        int.TryParse(text, CultureInfo.InvariantCulture, out var value) ? value : 0;
}
