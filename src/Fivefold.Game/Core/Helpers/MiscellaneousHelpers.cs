using System.Globalization;

namespace Fivefold.Game.Core.Helpers;

/// <summary>Texts of numbers and of durations in minutes.</summary>
public static class MiscellaneousHelpers
{
    /// <summary>1,234.50.</summary>
    public static string FormatDecimalNumber(float number) => number.ToString("N2", CultureInfo.InvariantCulture);

    /// <summary>1,234.</summary>
    public static string FormatWholeNumber(int number) => number.ToString("N0", CultureInfo.InvariantCulture);

    /// <summary>59 min, 1 hour, 2 hours.</summary>
    public static string FormatDuration(int minutes) => minutes switch
    {
        < 60 => $"{minutes} min",
        < 120 => $"{minutes / 60} hour",
        _ => $"{minutes / 60} hours",
    };
}
