using System.Globalization;

namespace Fivefold.Game.Core.Helpers;

/// <summary>Unix time, and the text forms of dates and durations.</summary>
public static class TimestampHelper
{
    public const string AmplitudeTimestampFormat = "yyyy-MM-ddTHH:mm:ss";

    private const int MinutesPerHour = 60;
    private const string MinutesAndSeconds = @"mm\:ss";

    private static readonly DateTime Epoch = new(1970, 1, 1);

    /// <summary>Whole seconds since 1970 on the date's own clock, cut off toward zero.</summary>
    public static long ToUnixTimestamp(this DateTime date) => (date - Epoch).Ticks / TimeSpan.TicksPerSecond;

    /// <summary>The date that many seconds after the start of 1970, neither UTC nor local.</summary>
    public static DateTime ToUnixTimestamp(this long seconds) => Epoch.AddSeconds(seconds);

    /// <summary>2024-03-05T07:08:09.</summary>
    public static string ToAmplitudeTimestamp(this DateTime date) =>
        date.ToString(AmplitudeTimestampFormat, CultureInfo.InvariantCulture);

    /// <summary>2024-03-05.</summary>
    public static string ToAnalyticsDate(this DateTime date) => date.ToString("yyyy'-'MM'-'dd");

    /// <summary>2024-03.</summary>
    public static string ToAnalyticsMonth(this DateTime date) => date.ToString("yyyy'-'MM");

    /// <summary>05:07 below an hour, then 1h.</summary>
    public static string ToUiString(this TimeSpan duration, IFormatProvider? provider = null) =>
        duration.ToString(
            duration.TotalMinutes < MinutesPerHour ? MinutesAndSeconds : @"h\h",
            provider ?? CultureInfo.InvariantCulture);

    /// <summary>01:02:03.</summary>
    public static string ToFullUiString(this TimeSpan duration, IFormatProvider? provider = null) =>
        duration.ToString(@"hh\:mm\:ss", provider ?? CultureInfo.InvariantCulture);

    /// <summary>12.5min below an hour, then 1.5h.</summary>
    public static string ToHoursOrMinutes(this TimeSpan duration) => HoursOrMinutes(duration, separator: "");

    /// <summary>12.5 min below an hour, then 1.5 h.</summary>
    public static string ToHoursOrMinutesWithSpace(this TimeSpan duration) => HoursOrMinutes(duration, separator: " ");

    /// <summary>05:07 below an hour, then 01h:30m.</summary>
    public static string ToHoursAndMinutes(this TimeSpan duration) =>
        duration.ToString(
            duration.TotalMinutes < MinutesPerHour ? MinutesAndSeconds : @"hh\h\:mm\m",
            CultureInfo.InvariantCulture);

    private static string HoursOrMinutes(TimeSpan duration, string separator) =>
        duration.TotalMinutes < MinutesPerHour
            ? $"{duration.TotalMinutes}{separator}min"
            : $"{duration.TotalMinutes / MinutesPerHour}{separator}h";
}
