using System.Diagnostics;
using Fivefold.Desktop.Launch;
using Fivefold.Desktop.Sdl;
using Fivefold.Engine;
using Fivefold.Engine.Diagnostics;
using Fivefold.Engine.Frames;
using Fivefold.Engine.Widgets;
using SDL;

namespace Fivefold.Desktop;

/// <summary>Steps and draws the engine at its target rate, and sleeps for the rest of each frame.</summary>
internal sealed class MainLoop(GameEngine engine, NativeWindow window, QuitSignals signals)
{
    private readonly EventPump _events = new(engine, window);

    public DiagnosticsSettings Diagnostics { get; init; } = new();

    public void Run() => RunUntil(() => false);

    /// <summary>Keeps the window answering until the work has ended, and returns false if the player quit first.</summary>
    public bool RunUntil(Task work) => RunUntil(() => work.IsCompleted);

    private bool RunUntil(Func<bool> isDone)
    {
        var clock = Stopwatch.StartNew();
        var (previous, due) = (TimeSpan.Zero, TimeSpan.Zero);
        while (!engine.Lifecycle.HasQuit && !isDone())
        {
            var now = clock.Elapsed;
            _events.Pump();
            engine.Step((now - previous).TotalSeconds);
            previous = now;
            if (!engine.Lifecycle.IsPaused)
            {
                Draw();
                window.ShowHand(engine.Input.Hovered is Button { Interactable: true });
            }

            NoteIfSlow((clock.Elapsed - now).TotalMilliseconds);
            if (signals.HasArrived || _events.IsCloseRequested)
            {
                engine.Lifecycle.Quit();
            }

            // Counting from the last deadline keeps the rate exact; a late frame is not made up for with a burst.
            due += FrameLength();
            var spare = due - clock.Elapsed;
            if (spare > TimeSpan.Zero)
            {
                SDL3.SDL_DelayNS((ulong)spare.TotalNanoseconds);
            }
            else
            {
                due -= spare;
            }
        }

        return !engine.Lifecycle.HasQuit;
    }

    /// <summary>Draws what has changed, and hands only that to the window.</summary>
    public void Draw()
    {
        if (window.Surface.Refresh())
        {
            var (width, height) = (window.Surface.Width, window.Surface.Height);
            (engine.Device.ScreenWidth, engine.Device.ScreenHeight, engine.Device.Dpi) = (width, height, window.Dpi);
            engine.Stage.Resize(width, height);
            engine.Renderer.Invalidate();
        }

        if (window.Surface.Target is { } target)
        {
            window.Surface.Present(engine.Renderer.Render(target));
        }
    }

    private void NoteIfSlow(double milliseconds)
    {
        if (Diagnostics.SlowFrameMilliseconds > 0 && milliseconds > Diagnostics.SlowFrameMilliseconds)
        {
            Log.Info($"[Desktop] Slow frame: {milliseconds:0.0} ms");
        }
    }

    // A minimised game keeps its timers and uploads going, on the fewest frames that lose no time.
    private TimeSpan FrameLength() => TimeSpan.FromSeconds(
        engine.Lifecycle.IsPaused ? FrameLoop.MaxDeltaTime : 1.0 / Math.Max(engine.Frames.TargetFrameRate, 1));
}
