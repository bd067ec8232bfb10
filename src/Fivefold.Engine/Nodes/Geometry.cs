using System.Numerics;
using SkiaSharp;

namespace Fivefold.Engine.Nodes;

/// <summary>Bridges the vectors of the scene graph and the rectangles and matrices of the drawing library.</summary>
public static class Geometry
{
    /// <summary>The upright rectangle around the transformed one.</summary>
    public static SKRect Map(in this Matrix3x2 transform, SKRect rect)
    {
        var center = Vector2.Transform(new Vector2(rect.MidX, rect.MidY), transform);
        var reach = (Vector2.Abs(new Vector2(transform.M11, transform.M12) * rect.Width)
            + Vector2.Abs(new Vector2(transform.M21, transform.M22) * rect.Height)) / 2;
        return new SKRect(center.X - reach.X, center.Y - reach.Y, center.X + reach.X, center.Y + reach.Y);
    }

    public static SKMatrix ToSkia(in this Matrix3x2 m) => new(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1);
}
