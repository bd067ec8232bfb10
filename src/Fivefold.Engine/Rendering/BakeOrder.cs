/*
 * Paints a sprite into an image of whole pixels for reuse. The constructor's values are reduced to
 * a Key, whose pixel size and tint Bake then uses, so that orders with equal keys can share one
 * result.
 */
using SkiaSharp;

namespace Fivefold.Engine.Rendering;

/// <summary>A sprite at one size and tint. Equal orders give the same pixels, on any thread.</summary>
internal readonly struct BakeOrder(Sprite sprite, SKSize size, float pixelsPerUnit, SKColor tint)
{
    private const int MaxSide = 8192;

    /// <summary>
    /// The tint's alpha is replaced by 255, so a fading particle keeps one key throughout.
    /// </summary>
    public BakeKey Key { get; } = new(
        sprite,
        ToPixels(size.Width * pixelsPerUnit),
        ToPixels(size.Height * pixelsPerUnit),
        (int)size.Width,
        (int)size.Height,
        (uint)tint.WithAlpha(255));

    public BakedSprite Bake()
    {
        var pixels = new SKSizeI(Key.PixelWidth, Key.PixelHeight);
        // A Bleed of 3 at 1.5 pixels per unit gives 4.5, rounded up to 5, plus 1 for the rim that
        // the clip below keeps transparent.
        var margin = sprite is { IsOpaque: true, Bleed: 0 } ? 0 : (int)MathF.Ceiling(sprite.Bleed * pixelsPerUnit) + 1;
        var info = new SKImageInfo(
            pixels.Width + (2 * margin),
            pixels.Height + (2 * margin),
            SKColorType.Bgra8888,
            margin == 0 ? SKAlphaType.Opaque : SKAlphaType.Premul);

        using var surface = SKSurface.Create(info);
        var canvas = surface.Canvas;
        canvas.Clear(SKColors.Transparent);
        canvas.Save();
        canvas.ClipRect(margin == 0 ? info.Rect : SKRectI.Inflate(info.Rect, -1, -1));
        canvas.Translate(margin, margin);
        // Scales by the rounded size, not by pixelsPerUnit, so that the sprite fills its pixels
        // exactly: a width of 33 at 0.5 becomes 16 pixels and scales by 16/33.
        canvas.Scale(pixels.Width / size.Width, pixels.Height / size.Height);
        sprite.Paint(canvas, SKRect.Create(size));
        canvas.RestoreToCount(1);
        if (Key.Tint != (uint)SKColors.White)
        {
            canvas.DrawColor(new SKColor(Key.Tint), SKBlendMode.Modulate);
        }

        return new BakedSprite(surface.Snapshot(), pixels, margin);
    }

    private static int ToPixels(float length) => Math.Clamp((int)MathF.Round(length), 1, MaxSide);
}

/// <summary>What tells one bake from another.</summary>
internal readonly record struct BakeKey(
    Sprite Sprite, int PixelWidth, int PixelHeight, int Width, int Height, uint Tint);
