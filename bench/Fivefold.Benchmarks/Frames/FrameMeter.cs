using System.Diagnostics;
using Fivefold.Testing;
using SkiaSharp;

namespace Fivefold.Benchmarks.Frames;

/// <summary>Steps and draws frames of a headless engine, and records what each one cost.</summary>
internal sealed class FrameMeter(HeadlessEngine host)
{
    private readonly List<FrameCost> _frames = [];

    /// <summary>The frames in which anything was drawn.</summary>
    public int FramesDrawn => _frames.Count(frame => frame.Drew);

    public double BytesPerFrame => _frames.Average(frame => frame.Bytes);

    public double MeanMilliseconds => _frames.Average(frame => frame.Total);

    public double WorstMilliseconds => _frames.Max(frame => frame.Total);

    /// <summary>The median cost of one full-screen image blit: what no redrawn frame can beat.</summary>
    public static double MeasureFloor(SKSizeI size)
    {
        var info = new SKImageInfo(size.Width, size.Height, SKColorType.Bgra8888, SKAlphaType.Premul);
        using var source = SKSurface.Create(info.WithAlphaType(SKAlphaType.Opaque));
        using var target = SKSurface.Create(info);
        source.Canvas.Clear(SKColors.Indigo);
        using var image = source.Snapshot();

        var times = new double[300];
        for (var i = 0; i < times.Length; i++)
        {
            var started = Stopwatch.GetTimestamp();
            target.Canvas.DrawImage(image, 0, 0, SKSamplingOptions.Default);
            times[i] = Stopwatch.GetElapsedTime(started).TotalMilliseconds;
        }

        return Percentile(times, 50);
    }

    public FrameMeter Run(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            RunFrame();
        }

        return this;
    }

    public FrameMeter RunUntil(Func<bool> isOver)
    {
        while (!isOver())
        {
            RunFrame();
        }

        return this;
    }

    /// <summary>Reports the recorded frames against the targets for a busy screen.</summary>
    public void ReportCost(Report report, string scene)
    {
        var size = host.Engine.Stage.PixelSize;
        var floor = MeasureFloor(size);
        report.Note(
            $"{scene}, {size.Width} x {size.Height}, {_frames.Count} frames: "
            + $"update {Describe(frame => frame.Update)}, draw {Describe(frame => frame.Draw)}, "
            + $"floor {floor:0.00} ms, {BytesPerFrame:0} bytes a frame");
        report.AtMost("median frame", Percentile(_frames.Select(frame => frame.Total), 50) / floor, 12, "floors");
        report.AtMost("p99 frame", Percentile(_frames.Select(frame => frame.Total), 99) / floor, 30, "floors");
    }

    private static double Percentile(IEnumerable<double> values, int percent)
    {
        var sorted = values.Order().ToArray();
        return sorted[(int)Math.Ceiling(sorted.Length * percent / 100.0) - 1];
    }

    private string Describe(Func<FrameCost, double> part) =>
        $"{Percentile(_frames.Select(part), 50):0.00} ms (p99 {Percentile(_frames.Select(part), 99):0.00})";

    private void RunFrame()
    {
        // A window would go on drawing while a request is in flight, so that wait is no part of a frame's cost.
        host.FinishOutsideWork();

        var bytes = GC.GetAllocatedBytesForCurrentThread();
        var started = Stopwatch.GetTimestamp();
        host.Step();
        var stepped = Stopwatch.GetTimestamp();
        var drew = !host.Screen.Render().IsEmpty;
        _frames.Add(new FrameCost(
            Stopwatch.GetElapsedTime(started, stepped).TotalMilliseconds,
            Stopwatch.GetElapsedTime(stepped).TotalMilliseconds,
            GC.GetAllocatedBytesForCurrentThread() - bytes,
            drew));
    }

    private readonly record struct FrameCost(double Update, double Draw, long Bytes, bool Drew)
    {
        public double Total => Update + Draw;
    }
}
