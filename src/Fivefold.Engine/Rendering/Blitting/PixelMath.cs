using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;
using System.Runtime.Intrinsics.X86;

namespace Fivefold.Engine.Rendering.Blitting;

/// <summary>
/// Arithmetic on eight premultiplied pixels at once. The even and the odd channels take turns, so that each has 16 bits
/// to multiply in. Weights are 256ths.
/// </summary>
internal static unsafe class PixelMath
{
    public const int Lanes = 8;

    /// <summary>Source coordinates are fixed-point numbers with this many bits of fraction.</summary>
    public const int Fraction = 16;

    /// <summary>How far fixed-point coordinates lie past their pixels.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Vector256<ushort> WeightOf(Vector256<int> coordinate) =>
        InBothHalves((coordinate >> (Fraction - 8)) & Vector256.Create(0xFF));

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Vector256<int> Mix(Vector256<int> from, Vector256<int> to, Vector256<ushort> weight) =>
        Sum(from, Vector256.Create((ushort)256) - weight, to, weight);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Vector256<int> Sum(
        Vector256<int> a, Vector256<ushort> ofA, Vector256<int> b, Vector256<ushort> ofB) =>
        Join((Even(a) * ofA) + (Even(b) * ofB), (Odd(a) * ofA) + (Odd(b) * ofB));

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Vector256<int> Dim(Vector256<int> color, Vector256<ushort> weight) =>
        Join(Even(color) * weight, Odd(color) * weight);

    /// <summary>Lays the colours over the target's next pixels, of which no more than are left are touched.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static void LayOver(int* target, Vector256<int> color, int pixelsLeft)
    {
        var alpha = color >>> 24;
        if (pixelsLeft >= Lanes && alpha == Vector256.Create(255))
        {
            color.Store(target);
        }
        else if (alpha != Vector256<int>.Zero)
        {
            var inside = Vector256.LessThan(Vector256<int>.Indices, Vector256.Create(pixelsLeft));
            var beneath = Dim(Avx2.MaskLoad(target, inside), InBothHalves(Vector256.Create(256) - alpha));
            Avx2.MaskStore(target, inside, color + beneath);
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector256<ushort> InBothHalves(Vector256<int> value) => (value | (value << 16)).AsUInt16();

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector256<ushort> Even(Vector256<int> color) => color.AsUInt16() & Vector256.Create((ushort)0xFF);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector256<ushort> Odd(Vector256<int> color) => color.AsUInt16() >> 8;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector256<int> Join(Vector256<ushort> even, Vector256<ushort> odd) =>
        ((even >> 8) | (odd & Vector256.Create((ushort)0xFF00))).AsInt32();
}
