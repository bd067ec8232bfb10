using Fivefold.Engine.Rendering.Blitting;
using SkiaSharp;

namespace Fivefold.Engine.Rendering;

/// <summary>A sprite's pixels: its bounds are <see cref="Size"/>, with a margin on every side.</summary>
internal sealed class BakedSprite(SKImage image, SKSizeI size, int margin)
{
    public SKImage Image { get; } = image;

    public SKSizeI Size { get; } = size;

    /// <summary>The bleed and one clear pixel, which smooths the edge. An opaque sprite has none.</summary>
    public int Margin { get; } = margin;

    public PixelGrid Pixels { get; } = PixelsOf(image);

    public long Bytes { get; } = 4L * image.Width * image.Height;

    public long LastUsedFrame { get; set; }

    private static PixelGrid PixelsOf(SKImage image)
    {
        using var pixmap = image.PeekPixels();
        return PixelGrid.Of(pixmap);
    }
}

/// <summary>Bakes sprites on demand and keeps the results within a budget.</summary>
internal sealed class SpriteCache : IDisposable
{
    private const int MaxSide = 8192;

    private readonly Dictionary<Key, BakedSprite> _baked = [];
    private long _bytes;

    /// <summary>The number of the frame being drawn, by which bakes age.</summary>
    public long Frame { get; set; }

    public BakedSprite Get(Sprite sprite, SKSize size, float pixelsPerUnit, SKColor tint)
    {
        var pixels = new SKSizeI(ToPixels(size.Width * pixelsPerUnit), ToPixels(size.Height * pixelsPerUnit));
        var key = new Key(
            sprite, pixels.Width, pixels.Height, (int)size.Width, (int)size.Height, (uint)tint.WithAlpha(255));
        if (!_baked.TryGetValue(key, out var baked))
        {
            var margin =
                sprite is { IsOpaque: true, Bleed: 0 } ? 0 : (int)MathF.Ceiling(sprite.Bleed * pixelsPerUnit) + 1;
            _baked[key] = baked = Bake(sprite, size, pixels, margin, key.Tint);
            _bytes += baked.Bytes;
        }

        baked.LastUsedFrame = Frame;
        return baked;
    }

    /// <summary>Drops the bakes longest unused until the rest fit, but none of the last frames.</summary>
    public void Shrink(long budgetBytes, int keepFrames)
    {
        if (_bytes > budgetBytes)
        {
            DropOldest(budgetBytes, Frame - keepFrames);
        }
    }

    public void Dispose() => DropOldest(0, long.MaxValue);

    private static int ToPixels(float length) => Math.Clamp((int)MathF.Round(length), 1, MaxSide);

    private static BakedSprite Bake(Sprite sprite, SKSize size, SKSizeI pixels, int margin, SKColor tint)
    {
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
        canvas.Scale(pixels.Width / size.Width, pixels.Height / size.Height);
        sprite.Paint(canvas, SKRect.Create(size));
        canvas.RestoreToCount(1);
        if (tint != SKColors.White)
        {
            canvas.DrawColor(tint, SKBlendMode.Modulate);
        }

        return new BakedSprite(surface.Snapshot(), pixels, margin);
    }

    private void DropOldest(long budgetBytes, long usedBeforeFrame)
    {
        foreach (var (key, baked) in _baked.OrderBy(entry => entry.Value.LastUsedFrame))
        {
            if (_bytes <= budgetBytes || baked.LastUsedFrame >= usedBeforeFrame)
            {
                return;
            }

            _baked.Remove(key);
            _bytes -= baked.Bytes;
            baked.Image.Dispose();
        }
    }

    private readonly record struct Key(
        Sprite Sprite, int PixelWidth, int PixelHeight, int Width, int Height, uint Tint);
}
