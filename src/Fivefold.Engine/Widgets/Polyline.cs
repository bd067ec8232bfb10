/*
 * Strokes a line through points by way of one SKPath, traced on first use and kept until the
 * points change. Replacing or moving points drops the path and invalidates the graphic. The path
 * holds native memory, so it is disposed on each change and on destruction.
 */
using System.Numerics;
using Fivefold.Engine.Rendering;
using SkiaSharp;

namespace Fivefold.Engine.Widgets;

/// <summary>A line with round joints through points in its own space.</summary>
public sealed class Polyline : Graphic
{
    private Vector2[] _points = [];
    private SKPath? _path;

    public float Width { get; set => Change(ref field, value); } = 10;

    public IReadOnlyList<Vector2> Points => _points;

    /// <summary>
    /// The length check also keeps Trace from indexing an empty array. A stroke of width 10 reaches
    /// 5 beyond the path on each side.
    /// </summary>
    protected internal override SKRect PaintBounds =>
        _points.Length < 2 ? SKRect.Empty : SKRect.Inflate(Path.Bounds, Width / 2, Width / 2);

    private SKPath Path => _path ??= Trace();

    public void SetPoints(params IEnumerable<Vector2> points)
    {
        // Copied, so later changes to the caller's collection have no effect here.
        _points = [.. points];
        DropPath();
    }

    public void SetPoint(int index, Vector2 point)
    {
        _points[index] = point;
        DropPath();
    }

    // One path, so that a translucent line is no darker at its joints.
    protected internal override void Draw(DrawContext context) =>
        context.Canvas.DrawPath(Path, context.Paint(Color, Width));

    protected override void OnDestroy() => DropPath();

    private SKPath Trace()
    {
        using var builder = new SKPathBuilder();
        builder.MoveTo(_points[0].X, _points[0].Y);
        foreach (var point in _points.AsSpan(1))
        {
            builder.LineTo(point.X, point.Y);
        }

        return builder.Detach();
    }

    private void DropPath()
    {
        _path?.Dispose();
        _path = null;
        Invalidate();
    }
}
