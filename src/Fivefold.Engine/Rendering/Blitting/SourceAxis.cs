namespace Fivefold.Engine.Rendering.Blitting;

/// <summary>How one fixed-point source coordinate runs along a row of the target.</summary>
/// <param name="Start">Its value at the row's pixel 0, so that no pixel depends on where a clip begins.</param>
/// <param name="Step">What it gains with each pixel.</param>
/// <param name="Last">Its highest value that still has a next pixel to mix with.</param>
internal readonly record struct SourceAxis(long Start, long Step, int Last)
{
    public static SourceAxis Of(float start, float step, int sourcePixels) =>
        new(ToFixed(start), ToFixed(step), (int)ToFixed(sourcePixels - 1) - 1);

    public int At(int x) => (int)(Start + (x * Step));

    /// <summary>Cuts a run of target pixels down to those that fall inside the source.</summary>
    public (int Left, int Right) Narrow((int Left, int Right) run)
    {
        if (Step == 0)
        {
            return Start >= 0 && Start <= Last ? run : default;
        }

        var (one, other) = (-Start / (double)Step, (Last - Start) / (double)Step);
        return (
            (int)Math.Max(run.Left, Math.Ceiling(Math.Min(one, other))),
            (int)Math.Min(run.Right, Math.Floor(Math.Max(one, other)) + 1));
    }

    private static long ToFixed(float value) => (long)Math.Round((double)value * (1 << PixelMath.Fraction));
}
