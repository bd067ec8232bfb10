using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;
using System.Runtime.Intrinsics.X86;
using Fivefold.Engine.Nodes;
using SkiaSharp;
using static Fivefold.Engine.Rendering.Blitting.PixelMath;

namespace Fivefold.Engine.Rendering.Blitting;

/// <summary>
/// Draws a scaled or turned image with bilinear smoothing. On x86 the drawing library takes about 3 ns for a scaled
/// pixel and 17 ns for a turned one, so that a popup easing in, or a few dozen sparks, would cost most of a frame.
/// </summary>
internal static unsafe class SmoothBlitter
{
    public static bool IsSupported => Avx2.IsSupported;

    /// <summary>Lays the source, whose outermost pixels must be clear, over the target.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    [SkipLocalsInit]
    public static void Draw(PixelGrid source, in Matrix3x2 toTarget, byte alpha, PixelGrid target, SKRectI clip)
    {
        var reach = toTarget.Map(SKRect.Create(source.Width, source.Height));
        if (reach.Width < 0.5f || reach.Height < 0.5f || !Matrix3x2.Invert(toTarget, out var toSource))
        {
            return;
        }

        var area = SKRectI.Intersect(SKRectI.Ceiling(reach, outwards: true), clip);
        var opacity = alpha + (alpha >> 7);
        var isUpright = toSource is { M12: 0, M11: > 0 and <= 1.99f };
        var scratch = stackalloc int[source.Width + (3 * Lanes)];
        for (var y = area.Top; y < area.Bottom; y++)
        {
            var start = Vector2.Transform(new Vector2(0.5f, y + 0.5f), toSource) - new Vector2(0.5f);
            var u = SourceAxis.Of(start.X, toSource.M11, source.Width);
            var v = SourceAxis.Of(start.Y, toSource.M12, source.Height);
            var (left, right) = v.Narrow(u.Narrow((area.Left, area.Right)));
            var row = (int*)target.Address + ((long)y * target.Stride);
            if (left < right && isUpright)
            {
                MixRows(source, v.At(0), opacity, u.At(left) >> Fraction, (u.At(right - 1) >> Fraction) + 2, scratch);
                StretchRow(scratch, u, row, left, right);
            }
            else if (left < right)
            {
                SampleRow(source, u, v, opacity, row, left, right);
            }
        }
    }

    /// <summary>An upright row's first pass: the two source rows that it lies between become one.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void MixRows(PixelGrid source, int v, int opacity, int from, int to, int* mixed)
    {
        var upper = (int*)source.Address + ((long)(v >> Fraction) * source.Stride);
        var lower = upper + source.Stride;
        var lowerShare = (((v >> (Fraction - 8)) & 0xFF) * opacity) >> 8;
        var ofUpper = Vector256.Create((ushort)(opacity - lowerShare));
        var ofLower = Vector256.Create((ushort)lowerShare);
        for (var x = from; x < to; x += Lanes)
        {
            var inside = Vector256.LessThan(Vector256<int>.Indices, Vector256.Create(to - x));
            Sum(Avx2.MaskLoad(upper + x, inside), ofUpper, Avx2.MaskLoad(lower + x, inside), ofLower).Store(mixed + x);
        }
    }

    /// <summary>The second pass. Down to half size, eight target pixels lie within sixteen of the source.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void StretchRow(int* mixed, SourceAxis u, int* row, int left, int right)
    {
        var spread = Vector256<int>.Indices * (int)u.Step;
        for (var x = left; x < right; x += Lanes)
        {
            var first = u.At(x);
            var run = mixed + (first >> Fraction);
            var (low, high) = (Vector256.Load(run), Vector256.Load(run + Lanes));
            var within = Vector256.Create(first & ((1 << Fraction) - 1)) + spread;
            var offset = within >> Fraction;
            var color = Mix(Pick(low, high, offset), Pick(low, high, offset + Vector256<int>.One), WeightOf(within));
            LayOver(row + x, color, right - x);
        }
    }

    /// <summary>A row at any angle and scale, which has to fetch four source pixels for each of its own.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void SampleRow(
        PixelGrid source, SourceAxis u, SourceAxis v, int opacity, int* row, int left, int right)
    {
        var pixels = (int*)source.Address;
        for (var x = left; x < right; x += Lanes)
        {
            var (across, down) = (Coordinates(u, x), Coordinates(v, x));
            var index = ((down >> Fraction) * source.Stride) + (across >> Fraction);
            var weight = WeightOf(across);
            var color = Mix(
                Gather(pixels, index, weight), Gather(pixels + source.Stride, index, weight), WeightOf(down));
            LayOver(row + x, Dim(color, Vector256.Create((ushort)opacity)), right - x);
        }
    }

    /// <summary>Clamped, because the lanes past the end of a row are fetched too.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector256<int> Coordinates(SourceAxis axis, int x) => Vector256.Clamp(
        Vector256.Create(axis.At(x)) + (Vector256<int>.Indices * (int)axis.Step),
        Vector256<int>.Zero,
        Vector256.Create(axis.Last));

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector256<int> Pick(Vector256<int> low, Vector256<int> high, Vector256<int> offset) =>
        Vector256.ConditionalSelect(
            Vector256.LessThan(offset, Vector256.Create(Lanes)),
            Avx2.PermuteVar8x32(low, offset),
            Avx2.PermuteVar8x32(high, offset));

    /// <summary>Mixes the pixel at each index with its right neighbour; one 64-bit load fetches both.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector256<int> Gather(int* pixels, Vector256<int> index, Vector256<ushort> weight)
    {
        // In this order the shuffles, which stay within each half of a vector, put the lanes back as they were.
        var order = Avx2.Permute4x64(index.AsInt64(), 0b11_01_10_00).AsInt32();
        var first = Avx2.GatherVector256((long*)pixels, order.GetLower(), sizeof(int)).AsSingle();
        var second = Avx2.GatherVector256((long*)pixels, order.GetUpper(), sizeof(int)).AsSingle();
        return Mix(
            Avx.Shuffle(first, second, 0b10_00_10_00).AsInt32(),
            Avx.Shuffle(first, second, 0b11_01_11_01).AsInt32(),
            weight);
    }
}
