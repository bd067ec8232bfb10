using System.Numerics;

namespace Fivefold.Game.Core.BigNumbers;

/// <summary>A very large amount: <see cref="Number"/> times ten to <see cref="PowOfTen"/>.</summary>
/// <remarks>A normal number has a mantissa in [1, 10), or power 0 when its value is below 1.</remarks>
[Serializable]
public readonly record struct BigNumber(double Number, int PowOfTen)
{
    /// <summary>The largest power of ten that one step of scaling forms; a double ends near 308.</summary>
    public const int maxPow = 200;

    public static implicit operator BigNumber(int value) => Get(value);

    public static implicit operator BigNumber(long value) => Get(value);

    public static implicit operator BigNumber(double value) => Get(value);

    public static implicit operator BigNumber(float value) => Split(value);

    public static implicit operator BigNumber(decimal value) => Split((float)value);

    public static BigNumber operator +(BigNumber a, BigNumber b)
    {
        var power = Math.Max(a.PowOfTen, b.PowOfTen);
        return Validate(new BigNumber(a.MantissaAt(power) + b.MantissaAt(power), power));
    }

    public static BigNumber operator -(BigNumber a, BigNumber b) => a + (b with { Number = -b.Number });

    public static BigNumber operator *(BigNumber a, BigNumber b) =>
        Validate(new BigNumber(a.Number * b.Number, a.PowOfTen + b.PowOfTen));

    /// <exception cref="OverflowException">The divisor is zero.</exception>
    public static BigNumber operator /(BigNumber a, BigNumber b)
    {
        var quotient = new BigNumber(a.Number / b.Number, a.PowOfTen - b.PowOfTen);
        return Validate(quotient.PowOfTen < 0 ? new BigNumber(quotient.MantissaAt(0), 0) : quotient);
    }

    public static bool operator <(BigNumber a, BigNumber b)
    {
        (a, b) = (Validate(a), Validate(b));
        return a.PowOfTen == b.PowOfTen ? a.Number < b.Number : a.PowOfTen < b.PowOfTen;
    }

    public static bool operator >(BigNumber a, BigNumber b) => b < a;

    /// <summary>Converts a value. An exact power of ten keeps a mantissa of 10.</summary>
    /// <exception cref="OverflowException">The value is infinite.</exception>
    public static BigNumber Get(double value) => Split(value);

    /// <summary>Raises a number to a power. A negative power leaves it unchanged.</summary>
    public static BigNumber Pow(BigNumber number, int power)
    {
        var result = power == 0 ? new BigNumber(1, 0) : number;
        for (var factors = 1; factors < power; factors++)
        {
            result *= number;
        }

        return result;
    }

    /// <summary>The normal form of a number.</summary>
    public static BigNumber Validate(BigNumber number)
    {
        var (mantissa, power) = number;
        RejectInfinity(mantissa);
        for (; mantissa / 10 >= 1; power++)
        {
            mantissa /= 10;
        }

        for (; power > 0 && mantissa < 1; power--)
        {
            mantissa *= 10;
        }

        return new BigNumber(mantissa, power);
    }

    /// <summary>Divides by ten to the difference without forming a power that a double cannot hold.</summary>
    public static double GetSafeOperand(double operand, int powDifference)
    {
        for (; powDifference > maxPow; powDifference -= maxPow)
        {
            operand /= Math.Pow(10, maxPow);
        }

        return operand / Math.Pow(10, powDifference);
    }

    public override string ToString() => $"{Number}*10^{PowOfTen}";

    private static BigNumber Split<T>(T value) where T : IFloatingPointIeee754<T>
    {
        RejectInfinity(double.CreateChecked(value));
        var ten = T.CreateChecked(10);
        var power = 0;
        for (var rest = value / ten; rest > T.One; rest /= ten)
        {
            power++;
        }

        return new BigNumber(double.CreateChecked(value) / Math.Pow(10, power), power);
    }

    private static void RejectInfinity(double value)
    {
        if (double.IsInfinity(value))
        {
            throw new OverflowException("A big number cannot be infinite.");
        }
    }

    private double MantissaAt(int power) => GetSafeOperand(Number, power - PowOfTen);
}
