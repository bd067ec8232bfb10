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
