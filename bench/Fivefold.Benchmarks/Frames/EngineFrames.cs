/*
 * Puts the engine through three stages on one host: a still screen, of which no frame may be
 * drawn, then looping tweens under a particle emitter, and last a memory release during that load.
 * Each stage works on the scene that the one before it left, so their order matters. Short runs
 * with throwaway meters let a change settle before the counting begins.
 */
using Fivefold.Engine.Nodes;
using Fivefold.Engine.Particles;
using Fivefold.Engine.Rendering;
using Fivefold.Engine.Tweens;
using Fivefold.Engine.Widgets;
using Fivefold.Testing;
using SkiaSharp;

namespace Fivefold.Benchmarks.Frames;

/// <summary>The engine by itself, on a scene busier than any that the game shows: 81 pulsing discs under sparks.</summary>
internal static class EngineFrames
{
    private static readonly Sprite Backdrop = new((canvas, _) => canvas.Clear(SKColors.Indigo)) { IsOpaque = true };

    private static readonly Sprite Disc = new((canvas, bounds) =>
    {
        using var paint = new SKPaint { Color = SKColors.Gold, IsAntialias = true };
        canvas.DrawOval(bounds, paint);
    });

    public static void Run(Report report)
    {
        using var host = new HeadlessEngine(new HeadlessOptions { CollectsGarbage = true });
        host.Screen.Resize(1080, 1920);
        host.Show(new Image(Backdrop) { Anchors = Anchors.Window });
        // Nine rows of nine, 108 apart: disc 0 is at (108, 1392) and disc 80 at (972, 528). ToList
        // shows each disc once, here; the bare query would show them again at every enumeration.
        var discs = Enumerable.Range(0, 81)
            .Select(i => host.Show(new Image(Disc, 88).AtCanvas(108 + (108 * (i % 9)), 1392 - (108 * (i / 9)))))
            .ToList();

        new FrameMeter(host).Run(10);
        report.AtMost("frames drawn of an unchanged screen", new FrameMeter(host).Run(600).FramesDrawn, 0, "");

        discs.ForEach(disc => disc.ScaleTo(0.8f, 0.41f).Looped(LoopMode.Yoyo));
        host.Show(new ParticleEmitter(new ParticleEffect { Sprites = [Disc], Rate = 150, Speed = (200, 700), Spin = 90 }));
        // Lets the number of sparks level off, since the next run is held to zero bytes per frame.
        new FrameMeter(host).Run(300);
        var busy = new FrameMeter(host).Run(600);
        busy.ReportCost(report, "Pulsing discs");
        report.AtMost("allocated per steady frame", busy.BytesPerFrame, 0, "bytes");

        var release = host.Engine.ReleaseMemory();
        // The run goes on for 30 frames after the release has completed, so that a late pause also
        // counts towards the worst frame.
        var releasing = new FrameMeter(host).RunUntil(() => release.IsCompleted).Run(30);
        report.AtMost("worst frame around a memory release", releasing.WorstMilliseconds, 16.6, "ms");
    }
}
