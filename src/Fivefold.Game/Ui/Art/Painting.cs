using Fivefold.Engine.Nodes;
using Fivefold.Engine.Rendering;
using SkiaSharp;

namespace Fivefold.Game.Ui.Art;

/// <summary>The few strokes that all the art is made of. They allocate, so they belong in a sprite's painter.</summary>
public static class Painting
{
    /// <summary>A sprite drawn in a square from -50 to 50, which is fitted into the middle of its bounds.</summary>
    public static Sprite Figure(Action<SKCanvas> paint, float bleed = 0) => new(
        (canvas, bounds) =>
        {
            canvas.Save();
            canvas.Translate(bounds.MidX, bounds.MidY);
            canvas.Scale(Math.Min(bounds.Width, bounds.Height) / 100);
            paint(canvas);
            canvas.Restore();
        },
        bleed);

    /// <summary>An opaque picture without sharp edges. It is painted small and enlarged, which is quicker.</summary>
    public static Sprite Backdrop(SpritePainter paint) => new((canvas, bounds) =>
    {
        // Four units a pixel is small down to the window's least size, a fifth of the canvas, where it is a quarter
        // finer than the bake. A window that is thinner still is many units long for each of its pixels: there the
        // backdrop stays that little finer than its bake, or its cost would grow as the scale shrinks.
        var scale = canvas.TotalMatrix;
        var unitsPerPixel = 4 * MathF.Max(1, Stage.LeastWindowScale / MathF.Min(scale.ScaleX, scale.ScaleY));
        var area = bounds.Inset(-2 * unitsPerPixel);
        var (width, height) = ((int)(area.Width / unitsPerPixel), (int)(area.Height / unitsPerPixel));
        using var small = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Bgra8888, SKAlphaType.Opaque));
        small.Canvas.Scale(width / area.Width, height / area.Height);
        small.Canvas.Translate(-area.Left, -area.Top);
        paint(small.Canvas, area);
        using var image = small.Snapshot();
        canvas.DrawImage(image, area, new SKSamplingOptions(SKFilterMode.Linear));
    })
    {
        IsOpaque = true,
    };

    public static void Disc(this SKCanvas canvas, float x, float y, float radius, Brush brush) =>
        canvas.Oval(x, y, radius, radius, brush);

    public static void Oval(
        this SKCanvas canvas, float x, float y, float radiusX, float radiusY, Brush brush, float tilt = 0)
    {
        using var paint = brush.ToPaint();
        canvas.Save();
        canvas.RotateDegrees(tilt, x, y);
        canvas.DrawOval(x, y, radiusX, radiusY, paint);
        canvas.Restore();
    }

    public static void Box(this SKCanvas canvas, SKRect box, float radius, Brush brush)
    {
        using var paint = brush.ToPaint();
        canvas.DrawRoundRect(box, radius, radius, paint);
    }

    /// <summary>A box whose short sides are half circles.</summary>
    public static void Pill(this SKCanvas canvas, SKRect box, Brush brush) =>
        canvas.Box(box, Math.Min(box.Width, box.Height) / 2, brush);

    /// <summary>A shape given as SVG path data.</summary>
    public static void Shape(this SKCanvas canvas, string pathData, Brush brush)
    {
        using var path = SKPath.ParseSvgPathData(pathData);
        using var paint = brush.ToPaint();
        canvas.DrawPath(path, paint);
    }

    public static SKRect Lowered(this SKRect box, float by) => new(box.Left, box.Top + by, box.Right, box.Bottom + by);

    public static SKRect Inset(this SKRect box, float by) => SKRect.Inflate(box, -by, -by);
}
