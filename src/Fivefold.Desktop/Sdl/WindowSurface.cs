using Fivefold.Desktop.Launch;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Fivefold.Desktop.Sdl;

/// <summary>A canvas straight onto the window's own pixels.</summary>
internal sealed unsafe class WindowSurface(SDL_Window* window) : IDisposable
{
    private nint _pixels;
    private bool _isStale;

    /// <summary>Null while the window has no pixels to draw on.</summary>
    public SKSurface? Target { get; private set; }

    public int Width { get; private set; }

    public int Height { get; private set; }

    /// <summary>Notes that the system has lost or replaced the picture.</summary>
    public void Invalidate() => _isStale = true;

    /// <summary>Follows the window, and answers true when the canvas is new and must be drawn whole.</summary>
    public bool Refresh()
    {
        var native = SDL_GetWindowSurface(window);
        if (native is null)
        {
            Dispose();
            return false;
        }

        if (!_isStale && (native->pixels, native->w, native->h) == (_pixels, Width, Height))
        {
            return false;
        }

        Dispose();
        (_pixels, Width, Height, _isStale) = (native->pixels, native->w, native->h, false);
        var layout = new SKImageInfo(Width, Height, ColorTypeOf(native->format), SKAlphaType.Premul);
        Target = SKSurface.Create(layout, _pixels, native->pitch);
        return true;
    }

    /// <summary>Puts the given parts of the canvas on screen.</summary>
    public void Present(ReadOnlySpan<SKRectI> damage)
    {
        if (damage.IsEmpty)
        {
            return;
        }

        var rects = stackalloc SDL_Rect[damage.Length];
        for (var i = 0; i < damage.Length; i++)
        {
            var area = damage[i];
            rects[i] = new SDL_Rect { x = area.Left, y = area.Top, w = area.Width, h = area.Height };
        }

        _isStale |= !SDL_UpdateWindowSurfaceRects(window, rects, damage.Length);
    }

    public void Dispose()
    {
        Target?.Dispose();
        (Target, _pixels) = (null, 0);
    }

    private static SKColorType ColorTypeOf(SDL_PixelFormat format) => format switch
    {
        SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888 or SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888 => SKColorType.Bgra8888,
        SDL_PixelFormat.SDL_PIXELFORMAT_XBGR8888 or SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888 => SKColorType.Rgba8888,
        SDL_PixelFormat.SDL_PIXELFORMAT_XRGB2101010 => SKColorType.Bgra1010102,
        SDL_PixelFormat.SDL_PIXELFORMAT_RGB565 => SKColorType.Rgb565,
        _ => throw new LaunchException($"Fivefold cannot draw on a display whose colours are {format}."),
    };
}
