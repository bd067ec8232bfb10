/*
 * Checks the pixels the renderer produces and how much work it does for them. Pictures are
 * compared with a full redraw or with SkiaSharp's own drawing, and work is measured by the
 * rectangles Render returns and by _bakes, which counts runs of the disc's painter. The headless
 * window is 540 by 960 unless a test resizes it, so one pixel is two canvas units, while ColorAt
 * takes canvas points.
 */
using System.Numerics;
using Fivefold.Engine.Nodes;
using Fivefold.Engine.Particles;
using Fivefold.Engine.Rendering;
using Fivefold.Engine.Tweens;
using Fivefold.Engine.Widgets;
using Fivefold.Testing;
using SkiaSharp;

namespace Fivefold.Engine.Tests.Rendering;

public sealed class RendererTests
{
    private readonly Sprite _disc;
    private int _bakes;

    /// <summary>
    /// The oval reaches 6 units past the bounds on each side, and bleed declares that margin. A
    /// redraw that ignored it would leave the disc's rim behind when a node moves.
    /// </summary>
    public RendererTests() => _disc = new Sprite(
        (canvas, bounds) =>
        {
            _bakes++;
            using var paint = new SKPaint { Color = SKColors.White, IsAntialias = true };
            canvas.DrawOval(SKRect.Inflate(bounds, 6, 6), paint);
        },
        bleed: 6);

    [Fact]
    public void DrawingOnlyTheChangesGivesTheSamePictureAsDrawingEverything()
    {
        using var host = new HeadlessEngine();
        // The fixed seed repeats the same changes on each run, so the round named in a failure can
        // be reached again.
        var random = new Random(5);
        var groups = new[] { host.Show(new Node()), host.Show(new Node { ClipsChildren = true }.Sized(500, 700)) };
        var nodes = Enumerable.Range(0, 20)
            .Select(i => groups[i % 2].Add<Graphic>(
                i % 4 == 0 ? new Box(SKColors.Teal).Sized(600, 600) : new Image(_disc, 300)))
            .ToList();
        // Boxes keep scale 1 and angle 0 and move by even amounts, so at half scale their edges
        // stay on whole pixels. Discs also take fractional scales and turns. The last change moves
        // a node between the clipping and the plain group.
        Action<Graphic>[] changes =
        [
            node => node.At(2 * random.Next(-250, 250), 2 * random.Next(-300, 300)),
            node => node.Color = new SKColor((uint)random.Next()).WithAlpha(255),
            node => node.Scaled(node is Image ? random.NextSingle() : 1),
            node => node.Rotation = node is Image ? 25 * random.Next(3) : 0,
            node => node.Scale = node is Image ? new Vector2(1.3f, 0.7f) : Vector2.One,
            node => node.Alpha = random.Next(3) / 2f,
            node => node.Active = !node.Active,
            node => node.SiblingIndex = random.Next(10),
            node => node.SortingOrder = random.Next(2) == 0 ? null : random.Next(3),
            node => groups[random.Next(2)].Add(node),
        ];

        for (var round = 0; round < 300; round++)
        {
            changes[random.Next(changes.Length)](nodes[random.Next(nodes.Count)]);
            // Bytes is a copy, so this picture is kept apart from the full redraw that Invalidate
            // forces next.
            var patched = host.Screen.Capture().Bytes;
            host.Engine.Renderer.Invalidate();
            Assert.True(
                patched.AsSpan().SequenceEqual(host.Screen.Capture().GetPixelSpan()), $"Round {round} differs.");
        }
    }

    /// <summary>
    /// The cases cover enlarging, shrinking, mirroring by a negative scale, turning, fading, and a
    /// sprite that reaches far outside the window.
    /// </summary>
    [Theory]
    [InlineData(1.3f, 0.8f, 0, 1f)]
    [InlineData(0.52f, 0.6f, 0, 0.6f)]
    [InlineData(0.2f, 0.3f, 0, 1f)]
    [InlineData(-1f, 1f, 0, 1f)]
    [InlineData(0.9f, 0.9f, 33, 0.8f)]
    [InlineData(6f, 7f, 200, 1f)]
    public void AScaledOrTurnedSpriteMatchesTheDrawingLibrary(float scaleX, float scaleY, float angle, float alpha)
    {
        using var host = new HeadlessEngine();
        host.Engine.Renderer.Background = SKColors.Teal;
        static void Paint(SKCanvas canvas, SKRect bounds)
        {
            using var paint = new SKPaint { Color = SKColors.Orange, IsAntialias = true };
            canvas.DrawOval(SKRect.Inflate(bounds, -8, -8), paint);
            paint.Color = SKColors.Blue.WithAlpha(100);
            canvas.DrawRect(20, 10, 150, 90, paint);
        }

        host.Show(
            new Image(new Sprite(Paint), 400, 300) { Scale = new(scaleX, scaleY), Rotation = angle, Alpha = alpha });

        // The reference repeats the bake by hand: 400 by 300 units at half scale are 200 by 150
        // pixels. It is then scaled and turned as a finished image, since painting the shapes at
        // the final scale would give sharper edges than a scaled bake.
        using var baked = SKSurface.Create(new SKImageInfo(200, 150));
        baked.Canvas.Scale(0.5f);
        Paint(baked.Canvas, SKRect.Create(400, 300));
        using var expected = new SKBitmap(host.Screen.Capture().Info);
        using var reference = new SKCanvas(expected);
        using var image = baked.Snapshot();
        using var faded = new SKPaint { ColorF = new SKColorF(1, 1, 1, alpha) };
        reference.Clear(SKColors.Teal);
        reference.Translate(270, 480);
        reference.RotateDegrees(angle);
        reference.Scale(scaleX, scaleY);
        // The origin is now the window's middle, (270, 480), so half the baked size is taken off
        // to centre the image there.
        reference.DrawImage(image, -100, -75, new SKSamplingOptions(SKFilterMode.Linear), faded);

        // The library's own shortcut mixes in sixteenths.
        Assert.InRange(expected.Bytes.Zip(host.Screen.Capture().Bytes, (a, b) => Math.Abs(a - b)).Max(), 0, 24);
    }

    [Fact]
    public void AnUnchangedScreenIsNotDrawnAndAMoveDrawsOnlyItsSurroundings()
    {
        using var host = new HeadlessEngine();
        var image = host.Show(new Image(_disc, 100));
        // Uses up the first full drawing, so that the next calls report only later changes.
        host.Screen.Render();

        Assert.Equal(0, host.Screen.Render().Length);
        image.Position = new Vector2(10, 0);

        // Old and new place together span 100 + 2 * 6 bleed + 10 moved = 122 units, or 61 pixels.
        // The range leaves a little room for rounding outwards.
        Assert.InRange(Assert.Single(host.Screen.Render().ToArray()).Width, 55, 70);
    }

    [Fact]
    public void ASpriteIsBakedAgainForANewWindowSizeOrAScaleAtRestButNotWhileItMoves()
    {
        using var host = new HeadlessEngine();
        var image = host.Show(new Image(_disc, 100));
        image.ScaleTo(2, 0.5f).Eased(Ease.Linear);
        image.MoveTo(new Vector2(300, 0), 0.5f);

        Play(host, frames: 30);
        // The scale has been changing all this time, yet the first bake was reused. The second
        // bake comes only in the next frames, when the scale rests at 2.
        Assert.Equal(1, _bakes);
        Play(host, frames: 30);
        Assert.Equal(2, _bakes);
        host.Screen.Resize(1080, 1920);
        Play(host, frames: 30);

        Assert.Equal(3, _bakes);
    }

    // Fitted into a window a pixel thick, the canvas would leave it millions of units long, and what fills the window
    // would be painted over all of them.
    [Theory]
    [InlineData(1400, 1)]
    [InlineData(1, 1300)]
    [InlineData(1, 1)]
    public void AWindowAFewPixelsThickIsFilledByPaintingNoMoreThanTheCanvas(int width, int height)
    {
        using var host = new HeadlessEngine();
        List<SKRect> painted = [];
        void Paint(SKCanvas canvas, SKRect bounds)
        {
            painted.Add(bounds);
            canvas.Clear(SKColors.Teal);
        }

        host.Screen.Resize(width, height);

        host.Show(new Image(new Sprite(Paint) { IsOpaque = true }) { Anchors = Anchors.Window });

        var pixels = host.Screen.Capture().Pixels;
        // At 1400 by 1 the canvas would be fitted at 1 / 1920, making the window 1400 * 1920 =
        // 2,688,000 units long. The painter must instead get bounds no larger in area than the
        // canvas, and be called once.
        var units = Assert.Single(painted);
        Assert.InRange(units.Width * units.Height, 1, Stage.CanvasSize.X * Stage.CanvasSize.Y);
        Assert.All(pixels, pixel => Assert.Equal(SKColors.Teal, pixel));
    }

    [Fact]
    public void AlphaMultipliesDownTheTreeAndFillAmountCutsFromTheRight()
    {
        using var host = new HeadlessEngine();
        host.Show(new Node { Alpha = 0.5f })
            .Add(new Image(_disc, 400) { Alpha = 0.5f, FillAmount = 0.5f, Color = SKColors.Red });

        // The alphas multiply to 0.25, and 255 * 0.25 rounds to 64 on black. The image spans x 340
        // to 740 and half of it stays, so 500 is painted while 580 is cut away.
        Assert.Equal(new SKColor(64, 0, 0), host.Screen.ColorAt(500, 960));
        Assert.Equal(SKColors.Black, host.Screen.ColorAt(580, 960));
    }

    [Fact]
    public void ATrailStaysBehindItsEmitterAndLeavesNothingWhenItIsOver()
    {
        using var host = new HeadlessEngine();
        var effect = new ParticleEffect { Sprites = [_disc], Burst = 1, Size = 100, EndScale = 1, LeavesTrail = true };
        var emitter = host.Show(new ParticleEmitter(effect) { DestroysWhenDone = true });
        host.Step();

        // The single particle was born at the middle and must stay there. One that followed the
        // emitter would lie around x = 840 and leave the middle black.
        emitter.Position = new Vector2(300, 0);
        Assert.Equal(SKColors.White, host.Screen.ColorAt(540, 960));
        Play(host, frames: 60);

        Assert.Equal(SKColors.Black, host.Screen.ColorAt(540, 960));
        Assert.True(emitter.IsDestroyed);
    }

    /// <summary>
    /// Renders after each step, so that a bake made in the middle of a movement is counted too.
    /// </summary>
    private static void Play(HeadlessEngine host, int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            host.Step();
            host.Screen.Render();
        }
    }
}
