/*
 * Pins down a number type that keeps a mantissa and a power of ten apart, along with its
 * formatter. The tests cover suffixes, rounding, conversions, arithmetic, comparison and overflow.
 * Most of them go through AssertClose, which checks both parts, so they fix the representation as
 * well as the value.
 */
using System.Globalization;
using Fivefold.Game.Core.BigNumbers;

namespace Fivefold.Game.Tests.Core;

public sealed class BigNumberTests
{
    private readonly BigNumberFormatter _formatter = new();

    /// <summary>
    /// The expected texts use a comma for thousands and a point for decimals, which depend on the
    /// culture. xUnit creates the class anew for each test, so this runs before each one.
    /// </summary>
    public BigNumberTests() => CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;

    /// <summary>
    /// Values below 10,000 stay whole. Past T, letter pairs start with aa at 10^15 and advance
    /// every three powers: 10^93 is 26 steps on, hence ba, and zz starts at 10^2040.
    /// </summary>
    [Theory]
    [InlineData(4.2, 1, "42")]
    [InlineData(1.5, 3, "1,500")]
    [InlineData(1.5, 4, "15.00K")]
    [InlineData(2.5, 6, "2.50M")]
    [InlineData(1, 11, "100.00B")]
    [InlineData(1, 12, "1.00T")]
    [InlineData(1, 17, "100.00aa")]
    [InlineData(1, 18, "1.00ab")]
    [InlineData(1, 93, "1.00ba")]
    [InlineData(1, 2042, "100.00zz")]
    public void FormatsWithTheSuffixOfItsSize(double mantissa, int power, string expected) =>
        Assert.Equal(expected, _formatter.Format(new BigNumber(mantissa, power)));

    [Fact]
    public void RoundsToWholeNumbersBeforeFormatting()
    {
        Assert.Equal("42", _formatter.FormatToLower(new BigNumber(4.28, 1)));
        Assert.Equal("43", _formatter.FormatToBigger(new BigNumber(4.22, 1)));
    }

    /// <summary>
    /// The long 1000 becomes 10 x 10^2, not 1 x 10^3; Validate is what turns a mantissa of 10 into
    /// 1 with the next power.
    /// </summary>
    [Fact]
    public void ConversionsKeepAMantissaOfTenUntilNormalised()
    {
        AssertClose(1.234, 3, 1234);
        AssertClose(10, 2, 1000L);
        AssertClose(2.5, 2, 250m);
        AssertClose(0.5, 0, 0.5f);
        AssertClose(1, 1, BigNumber.Validate(10));
        Assert.Equal("2.5*10^7", new BigNumber(2.5, 7).ToString());
    }

    [Fact]
    public void ArithmeticNormalisesItsResult()
    {
        AssertClose(1.05, 2, new BigNumber(1, 2) + new BigNumber(5, 0));
        AssertClose(9.5, 1, new BigNumber(1, 2) - new BigNumber(5, 0));
        AssertClose(1.2, 6, new BigNumber(3, 2) * new BigNumber(4, 3));
        AssertClose(7.5, 2, new BigNumber(3, 5) / new BigNumber(4, 2));
        // 40 / 2000 keeps power 0 with a mantissa of 0.02 instead of taking a negative power.
        AssertClose(0.02, 0, new BigNumber(4, 1) / new BigNumber(2, 3));
    }

    /// <summary>
    /// 10^500 is beyond the range of double, so computing through plain doubles would give
    /// infinity. Adding 2 is too small to show in nine decimals.
    /// </summary>
    [Fact]
    public void OperandsFarApartNeitherVanishNorOverflow()
    {
        AssertClose(6, 500, new BigNumber(3, 500) * new BigNumber(2, 0));
        AssertClose(1.5, 500, new BigNumber(3, 500) / new BigNumber(2, 0));
        AssertClose(3, 500, new BigNumber(3, 500) + new BigNumber(2, 0));
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 2)]
    [InlineData(3, 8)]
    public void RaisesToAPower(int power, double expected) => AssertClose(expected, 0, BigNumber.Pow(2, power));

    /// <summary>
    /// The same value in two forms must compare as equal, and 9 x 10^2 must be less than 1 x 10^3
    /// despite its larger mantissa.
    /// </summary>
    [Fact]
    public void EqualNumbersAreNeitherLessNorGreater()
    {
        BigNumber thousand = new(1, 3), same = new(10, 2), more = new(1.5, 3);

        Assert.False(thousand < same || thousand > same);
        Assert.True(thousand < more && more > same && new BigNumber(9, 2) < thousand);
    }

    /// <summary>
    /// Division by zero counts as infinity here, so it throws OverflowException, not
    /// DivideByZeroException.
    /// </summary>
    [Fact]
    public void InfinityIsRejected()
    {
        Assert.Throws<OverflowException>(() => (BigNumber)float.PositiveInfinity);
        Assert.Throws<OverflowException>(() => (BigNumber)double.PositiveInfinity);
        Assert.Throws<OverflowException>(() => new BigNumber(1, 0) / default(BigNumber));
    }

    /// <summary>
    /// The mantissa may differ beyond nine decimals, but the power must match exactly: 10 x 10^2
    /// does not pass for 1 x 10^3.
    /// </summary>
    private static void AssertClose(double mantissa, int power, BigNumber actual)
    {
        Assert.Equal(mantissa, actual.Number, precision: 9);
        Assert.Equal(power, actual.PowOfTen);
    }
}
