using Fivefold.Desktop.Launch;
using Fivefold.Engine.Diagnostics;
using Fivefold.Engine.Nodes;
using Fivefold.Engine.Platform;
using Fivefold.Engine.Rendering;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Fivefold.Desktop.Sdl;

/// <summary>The game's one window. SDL lives as long as it does.</summary>
internal sealed unsafe class NativeWindow : IDisposable
{
    private const string Title = "Fivefold";
    private const int IconSize = 128;
    private const float StandardDpi = 96;

    /// <summary>How much of the desktop the window may take at first, which leaves room for its title bar.</summary>
    private const float DesktopShare = 0.92f;

    private readonly SDL_Window* _window;
    private SDL_Cursor* _hand;
    private bool _showsHand;

    public NativeWindow(ApplicationFacts application, GameLog log)
    {
        StartVideo(application);
        var size = Stage.CanvasSize * FirstScale();
        var flags = SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY;
        _window = SDL_CreateWindow(Title, (int)size.X, (int)size.Y, flags);
        if (_window is null || SDL_GetWindowSurface(_window) is null)
        {
            throw LaunchException.Because("The window could not be opened", SDL_GetError());
        }

        if (SDL_GetCurrentVideoDriver() == "x11")
        {
            X11Errors.Install(log);
        }

        var least = Stage.CanvasSize * Stage.LeastWindowScale;
        SDL_SetWindowMinimumSize(_window, (int)least.X, (int)least.Y);
        Surface = new WindowSurface(_window);
    }

    public WindowSurface Surface { get; }

    /// <summary>Pixels for each unit in which SDL reports the mouse.</summary>
    public float PixelDensity => SDL_GetWindowPixelDensity(_window);

    public float Dpi => StandardDpi * SDL_GetWindowDisplayScale(_window);

    public static void OpenUrl(string url)
    {
        if (!SDL_OpenURL(url))
        {
            Log.Warning($"[Desktop] The link could not be opened: {SDL_GetError()}");
        }
    }

    public void SetIcon(SpritePainter paint)
    {
        using var bitmap = new SKBitmap(IconSize, IconSize, SKColorType.Bgra8888, SKAlphaType.Unpremul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        paint(canvas, SKRect.Create(IconSize, IconSize));
        var icon = SDL_CreateSurfaceFrom(
            IconSize, IconSize, SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888, bitmap.GetPixels(), bitmap.RowBytes);
        SDL_SetWindowIcon(_window, icon);
        SDL_DestroySurface(icon);
    }

    /// <summary>Switches between the pointing hand and the ordinary cursor.</summary>
    public void ShowHand(bool showsHand)
    {
        if (_showsHand != showsHand)
        {
            _showsHand = showsHand;
            _hand = _hand is null ? SDL_CreateSystemCursor(SDL_SystemCursor.SDL_SYSTEM_CURSOR_POINTER) : _hand;
            SDL_SetCursor(showsHand ? _hand : SDL_GetDefaultCursor());
        }
    }

    public void Dispose()
    {
        Surface.Dispose();
        SDL_DestroyWindow(_window);
        SDL_Quit();
    }

    private static void StartVideo(ApplicationFacts application)
    {
        SDL_SetAppMetadata(Title, application.Version, application.Identifier);
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        SDL_SetHint(SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "1");
        SDL_SetHint(SDL_HINT_VIDEO_X11_NET_WM_BYPASS_COMPOSITOR, "0");
        if (OperatingSystem.IsLinux())
        {
            // Left to choose, SDL would fall back on a driver that shows nothing.
            var hasWayland = !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, hasWayland ? "x11,wayland" : "x11");
        }

        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO))
        {
            throw LaunchException.Because("Fivefold needs a display to open its window on", SDL_GetError());
        }

        if (SDL_GetCurrentVideoDriver() == "x11")
        {
            // Otherwise the pixels take a detour through OpenGL, at four times the cost.
            SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");
        }
    }

    /// <summary>Half the canvas at the desktop's own scaling, or less where that would not fit.</summary>
    private static float FirstScale()
    {
        var display = SDL_GetPrimaryDisplay();
        var wanted = 0.5f * Math.Max(SDL_GetDisplayContentScale(display), 1);
        SDL_Rect desktop;
        return SDL_GetDisplayUsableBounds(display, &desktop)
            ? Math.Min(wanted, DesktopShare * Math.Min(desktop.w / Stage.CanvasSize.X, desktop.h / Stage.CanvasSize.Y))
            : wanted;
    }
}
