using System.Diagnostics;
using Fivefold.Testing;

namespace Fivefold.Benchmarks.Frames;

/// <summary>What one frame cost the main thread: stepping, drawing, and what both allocated.</summary>
internal readonly record struct FrameCost(double UpdateMilliseconds, double DrawMilliseconds, long Bytes)
{
    public double Milliseconds => UpdateMilliseconds + DrawMilliseconds;
}

/// <summary>Draws every frame of a headless engine, as a window would, and notes what each one cost.</summary>
internal sealed class FrameMeter
{
    /// <summary>All the time that a frame has at 60 Hz.</summary>
    public const double BudgetMilliseconds = 16.6;

    private readonly HeadlessEngine _host;

    public FrameMeter(HeadlessEngine host)
    {
        _host = host;
        host.FrameRunner = RunFrame;
    }

    public event Action<FrameCost>? Measured;

    /// <summary>The frames that pass during the action.</summary>
    public List<FrameCost> Record(Action play)
    {
        List<FrameCost> frames = [];
        Measured += frames.Add;
        play();
        Measured -= frames.Add;
        return frames;
    }

    private void RunFrame()
    {
        var bytes = GC.GetAllocatedBytesForCurrentThread();
        var started = Stopwatch.GetTimestamp();
        _host.Engine.Step(HeadlessEngine.FrameSeconds);
        var stepped = Stopwatch.GetTimestamp();
        _host.Screen.Render();
        var drawn = Stopwatch.GetTimestamp();
        Measured?.Invoke(new FrameCost(
            Stopwatch.GetElapsedTime(started, stepped).TotalMilliseconds,
            Stopwatch.GetElapsedTime(stepped, drawn).TotalMilliseconds,
            GC.GetAllocatedBytesForCurrentThread() - bytes));
    }
}
