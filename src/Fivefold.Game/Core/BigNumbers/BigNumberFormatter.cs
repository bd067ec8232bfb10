/*
 * Picks a format string by power and leaves scaling and suffix to BigNumberFormatProvider; the
 * rounding variants adjust the mantissa first.
 */
namespace Fivefold.Game.Core.BigNumbers;

/// <summary>Chooses a big number's digits by its size.</summary>
public sealed class BigNumberFormatter : IBigNumberFormatter
{
    public string Format(BigNumber number)
    {
        var format = number.PowOfTen switch
        {
            >= 4 => "{0:#0.00}",
            3 => "{0:#0,0}",
            _ => "{0:#0}",
        };
        return string.Format(new BigNumberFormatProvider(), format, number);
    }

    public string FormatToLower(BigNumber number) => Format(Rounded(number, Math.Floor));

    public string FormatToBigger(BigNumber number) => Format(Rounded(number, Math.Ceiling));

    private static BigNumber Rounded(BigNumber number, Func<double, double> round)
    {
        // With 1.2345 at power 3 the scale is 1000, so 1234.5 rounds down to 1.234 or up to 1.235.
        // The cap keeps the scale finite.
        var scale = Math.Pow(10, Math.Min(number.PowOfTen, BigNumber.maxPow));
        return number with { Number = round(number.Number * scale) / scale };
    }
}
