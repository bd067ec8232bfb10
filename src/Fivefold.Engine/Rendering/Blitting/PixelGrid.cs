using SkiaSharp;

namespace Fivefold.Engine.Rendering.Blitting;

/// <summary>Where the premultiplied BGRA pixels of an image or a surface lie. It does not own them.</summary>
/// <param name="Address">The top left pixel, or zero for pixels of another format.</param>
/// <param name="Stride">The pixels from one row to the next.</param>
/// <param name="Width">The pixels in a row.</param>
/// <param name="Height">The number of rows.</param>
internal readonly record struct PixelGrid(nint Address, int Stride, int Width, int Height)
{
    public static PixelGrid Of(SKPixmap pixmap) => pixmap.ColorType == SKColorType.Bgra8888
        ? new PixelGrid(pixmap.GetPixels(), pixmap.RowBytes / 4, pixmap.Width, pixmap.Height)
        : default;
}
