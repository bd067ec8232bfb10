using SkiaSharp;

namespace Fivefold.Engine.Rendering;

/// <summary>Paints a picture into the bounds, in canvas units. It may be as costly as it likes: it runs once.</summary>
public delegate void SpritePainter(SKCanvas canvas, SKRect bounds);

/// <summary>
/// A picture painted in code. It is baked once for each pixel size and tint at which it shows, and blitted from then
/// on. Bakes are found by the sprite's identity, so keep sprites in static fields and share them.
/// </summary>
/// <param name="paint">Must give the same picture every time.</param>
/// <param name="bleed">How many units it paints beyond its bounds, for a shadow or a glow.</param>
public sealed class Sprite(SpritePainter paint, float bleed = 0)
{
    public SpritePainter Paint { get; } = paint;

    public float Bleed { get; } = bleed;

    /// <summary>Whether it covers every pixel of its bounds, so that nothing beneath it need be drawn.</summary>
    public bool IsOpaque { get; init; }
}
