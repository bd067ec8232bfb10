namespace Fivefold.Game.Core.BigNumbers;

/// <summary>Short texts of big numbers: 42, 1,500, 15.00K, 2.50aa.</summary>
public interface IBigNumberFormatter
{
    string Format(BigNumber number);

    /// <summary>The text of the value rounded down to a whole number.</summary>
    string FormatToLower(BigNumber number);

    /// <summary>The text of the value rounded up to a whole number.</summary>
    string FormatToBigger(BigNumber number);
}
