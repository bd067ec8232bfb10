using Fivefold.Engine;
using SkiaSharp;

namespace Fivefold.Testing;

/// <summary>The window of a headless engine: a bitmap that is drawn only when a test asks.</summary>
public sealed class HeadlessScreen(GameEngine engine) : IDisposable
{
    private SKBitmap? _bitmap;
    private SKSurface? _surface;

    public void Resize(int pixelWidth, int pixelHeight) => engine.Stage.Resize(pixelWidth, pixelHeight);

    /// <summary>Draws one frame as the window would, and returns the rectangles that it had to draw.</summary>
    public ReadOnlySpan<SKRectI> Render()
    {
        var size = engine.Stage.PixelSize;
        if (_surface is null || _bitmap!.Width != size.Width || _bitmap.Height != size.Height)
        {
            Dispose();
            _bitmap = new SKBitmap(size.Width, size.Height, SKColorType.Bgra8888, SKAlphaType.Premul);
            _surface = SKSurface.Create(_bitmap.Info, _bitmap.GetPixels());
        }

        return engine.Renderer.Render(_surface);
    }

    /// <summary>The picture of this moment, valid until the next drawing.</summary>
    public SKBitmap Capture()
    {
        // The second drawing finds scaled sprites at rest and makes them crisp.
        Render();
        Render();
        return _bitmap!;
    }

    /// <summary>The colour at a point of the canvas.</summary>
    public SKColor ColorAt(float x, float y)
    {
        var pixel = engine.Stage.ToPixels(new(x, y));
        return Capture().GetPixel((int)pixel.X, (int)pixel.Y);
    }

    public void SavePng(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        using var file = File.Create(path);
        Capture().Encode(file, SKEncodedImageFormat.Png, 100);
    }

    public void Dispose()
    {
        _surface?.Dispose();
        _bitmap?.Dispose();
    }
}
