using System.Globalization;
using System.Runtime.CompilerServices;

namespace Fivefold.Engine.Diagnostics;

/// <summary>
/// A log line written as an interpolated string. Its numbers and dates are put in culture-invariant, as the rest of
/// the log is, whatever the player's culture: the log is read by developers, not shown to the player.
/// </summary>
[InterpolatedStringHandler]
public ref struct LogText
{
    private DefaultInterpolatedStringHandler _text;

    public LogText(int literalLength, int formattedCount) =>
        _text = new DefaultInterpolatedStringHandler(literalLength, formattedCount, CultureInfo.InvariantCulture);

    public void AppendLiteral(string value) => _text.AppendLiteral(value);

    public void AppendFormatted<T>(T value, int alignment = 0, string? format = null) =>
        _text.AppendFormatted(value, alignment, format);

    public void AppendFormatted(string? value, int alignment = 0, string? format = null) =>
        _text.AppendFormatted(value, alignment, format);

    /// <summary>The line, once: the text's buffer goes back to the pool.</summary>
    public string ToStringAndClear() => _text.ToStringAndClear();
}
