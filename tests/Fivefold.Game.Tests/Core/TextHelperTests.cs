/*
 * Fixes the exact texts and numbers that the date, duration and wording helpers produce, mostly at
 * the edges where they round or change form.
 */
using System.Globalization;
using Fivefold.Game.Core.Helpers;

namespace Fivefold.Game.Tests.Core;

public sealed class TextHelperTests
{
    /// <summary>
    /// Parsing and the decimal point in "1.5min" depend on the culture, so it is set before each
    /// case.
    /// </summary>
    public TextHelperTests() => CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;

    /// <summary>
    /// Fractions are dropped, not floored: 1.9 gives 1, and half a second before 1970 gives 0, not
    /// -1.
    /// </summary>
    [Theory]
    [InlineData("1970-01-01T00:00:01.900", 1)]
    [InlineData("1969-12-31T23:59:59.500", 0)]
    [InlineData("2024-03-05T07:08:09", 1709622489)]
    public void UnixTimeIsCutOffTowardZero(string date, long seconds) =>
        Assert.Equal(seconds, DateTime.Parse(date).ToUnixTimestamp());

    [Fact]
    public void DatesHaveTheirReportForms()
    {
        // Here the overload for long turns seconds back into a date.
        var date = 1709622489L.ToUnixTimestamp();

        Assert.Equal(DateTimeKind.Unspecified, date.Kind);
        Assert.Equal("2024-03-05T07:08:09", date.ToAmplitudeTimestamp());
        Assert.Equal(("2024-03-05", "2024-03"), (date.ToAnalyticsDate(), date.ToAnalyticsMonth()));
    }

    /// <summary>
    /// At 25 hours the clock-like forms show just the hours component, 1, while the two
    /// hours-or-minutes forms show the total of 25. At 5400 seconds ToUiString drops the half hour.
    /// </summary>
    [Theory]
    [InlineData(90, "01:30 | 00:01:30 | 1.5min | 1.5 min | 01:30")]
    [InlineData(3600, "1h | 01:00:00 | 1h | 1 h | 01h:00m")]
    [InlineData(5400, "1h | 01:30:00 | 1.5h | 1.5 h | 01h:30m")]
    [InlineData(25 * 3600, "1h | 01:00:00 | 25h | 25 h | 01h:00m")]
    public void DurationsSwitchFormAtOneHour(int seconds, string expected)
    {
        var span = TimeSpan.FromSeconds(seconds);
        string[] forms =
        [
            span.ToUiString(), span.ToFullUiString(), span.ToHoursOrMinutes(), span.ToHoursOrMinutesWithSpace(),
            span.ToHoursAndMinutes(),
        ];

        Assert.Equal(expected, string.Join(" | ", forms));
    }

    /// <summary>
    /// Whole hours are cut off, so 119 minutes still read as one hour.
    /// </summary>
    [Theory]
    [InlineData(59, "59 min")]
    [InlineData(60, "1 hour")]
    [InlineData(119, "1 hour")]
    [InlineData(120, "2 hours")]
    public void MinutesReadAsWords(int minutes, string expected) =>
        Assert.Equal(expected, MiscellaneousHelpers.FormatDuration(minutes));

    [Theory]
    [InlineData("hELLO wORLD", "Hello world")]
    [InlineData("a", "A")]
    [InlineData(null, "")]
    public void OnlyTheFirstLetterIsCapital(string? text, string expected) =>
        Assert.Equal(expected, text.ToUpperCaseFirst());
}
