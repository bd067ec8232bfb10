/*
 * Plugs into string.Format, which asks GetFormat for a custom formatter and then passes each
 * argument to Format. The text is the scaled mantissa followed by a suffix, and both depend on the
 * power of ten.
 */
using System.Globalization;

namespace Fivefold.Game.Core.BigNumbers;

/// <summary>Formats a big number with the suffix of its size: K, M, B, T, then aa to zz.</summary>
public sealed class BigNumberFormatProvider : IFormatProvider, ICustomFormatter
{
    private const string Alphabet = "abcdefghijklmnopqrstuvwxyz";
    private const int AlphabetCount = 26;
    private const int FirstSuffixedPower = 4;
    private const int FirstLetteredPower = 15;
    private const int PowersPerSuffix = 3;
    private const int PowersPerFirstLetter = AlphabetCount * PowersPerSuffix;

    public object? GetFormat(Type? formatType) => formatType == typeof(ICustomFormatter) ? this : null;

    public string Format(string? format, object? arg, IFormatProvider? formatProvider)
    {
        if (arg is null)
        {
            return "0";
        }

        if (arg is not BigNumber(var mantissa, var power))
        {
            throw new NotImplementedException($"Only big numbers are formatted, not {arg.GetType().Name}.");
        }

        // Powers below 4 are written out: 1.5 at power 3 gives 1500. From 4 on, only the remainder
        // within the suffix's three powers is applied: 1.5 at power 4 gives 15 and K.
        var shown = mantissa * Math.Pow(10, power < FirstSuffixedPower ? power : power % PowersPerSuffix);
        return shown.ToString(format, CultureInfo.CurrentCulture) + GetStringRepresentationByPow(power);
    }

    /// <summary>The suffix of a power of ten. It fails for the powers that follow "zz".</summary>
    public static string GetStringRepresentationByPow(int power) => power switch
    {
        < FirstSuffixedPower => "",
        < 6 => "K",
        < 9 => "M",
        < 12 => "B",
        < FirstLetteredPower => "T",
        _ => Letters(power - FirstLetteredPower),
    };

    /// <summary>
    /// Each second letter spans 3 powers and each first letter 78. Power 15 is offset 0 and gives
    /// aa, power 18 gives ab, and power 93 is offset 78 and gives ba.
    /// </summary>
    private static string Letters(int offset)
    {
        var first = Alphabet[offset / PowersPerFirstLetter % PowersPerFirstLetter];
        var second = Alphabet[offset % PowersPerFirstLetter / PowersPerSuffix];
        return $"{first}{second}";
    }
}
