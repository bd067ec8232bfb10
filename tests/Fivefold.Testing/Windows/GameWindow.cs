using Fivefold.Engine.Nodes;
using SkiaSharp;

namespace Fivefold.Testing.Windows;

/// <summary>The game in its real window on a virtual screen. Positions are in canvas units at any size.</summary>
public sealed class GameWindow : IAsyncDisposable
{
    private static readonly SKSize Canvas = new(1080, 1920);

    private readonly VirtualScreen _screen;
    private string _id = "";

    private GameWindow(VirtualScreen screen, GameProcess process) => (_screen, Process) = (screen, process);

    public GameProcess Process { get; }

    /// <summary>Where the window lies on the screen, in pixels.</summary>
    public SKRectI Bounds { get; private set; }

    /// <summary>Whether anything is drawn in the middle of the screen, where the window opens.</summary>
    public bool IsPainted => _screen.ColorAt(VirtualScreen.Middle) != SKColors.Black;

    /// <summary>Starts the game on a data folder and waits for its window.</summary>
    public static async Task<GameWindow> Open(
        string dataFolder, string? link = null, params (string Name, string Value)[] environment)
    {
        var screen = await VirtualScreen.Start();
        string[] arguments = link is null ? ["--data-dir", dataFolder] : ["--data-dir", dataFolder, link];
        return await Show(screen, new GameProcess(arguments, [("DISPLAY", screen.Display), .. environment]));
    }

    /// <summary>Starts the game with a console that nobody reads, and waits for its window.</summary>
    public static async Task<GameWindow> Open(
        string dataFolder, StalledConsole console, params (string Name, string Value)[] environment)
    {
        var screen = await VirtualScreen.Start();
        (string, string)[] variables = [("DISPLAY", screen.Display), .. environment];
        return await Show(screen, new GameProcess(["--data-dir", dataFolder], console, variables));
    }

    /// <summary>Starts the program in that folder, and returns before it has a window.</summary>
    public static async Task<GameWindow> Launch(
        string programFolder, string dataFolder, params (string Name, string Value)[] environment)
    {
        var screen = await VirtualScreen.Start();
        (string, string)[] variables = [("DISPLAY", screen.Display), .. environment];
        return new GameWindow(screen, new GameProcess(programFolder, ["--data-dir", dataFolder], variables));
    }

    public Task WaitUntilShown() => Process.WaitUntil(TryFind, "the window");

    private static async Task<GameWindow> Show(VirtualScreen screen, GameProcess process)
    {
        var window = new GameWindow(screen, process);
        try
        {
            await window.WaitUntilShown();
            return window;
        }
        catch
        {
            await window.DisposeAsync();
            throw;
        }
    }

    /// <summary>Clicks several places in one go.</summary>
    public Task Click(IEnumerable<SKPoint> places) =>
        _screen.Xdotool(string.Join(' ', places.Select(place => ClickAt(place.X, place.Y))));

    /// <summary>Presses and releases with no pause between, so both usually arrive within one frame.</summary>
    public Task Click(float x, float y) => _screen.Xdotool(ClickAt(x, y));

    /// <summary>Clicks a place over and over, as an impatient player would, until that has had its effect.</summary>
    public Task ClickUntil(float x, float y, Func<bool> hasWorked, string what) => Process.WaitUntil(
        async () =>
        {
            if (hasWorked())
            {
                return true;
            }

            await Click(x, y);
            await Task.Delay(100);
            return false;
        },
        what);

    public Task Hover(float x, float y) => _screen.Xdotool(MoveTo(x, y));

    public Task Drag(SKPoint from, SKPoint to) => _screen.Xdotool(
        $"{MoveTo(from.X, from.Y)} mousedown 1 sleep 0.1 {MoveTo((from.X + to.X) / 2, (from.Y + to.Y) / 2)} "
        + $"sleep 0.1 {MoveTo(to.X, to.Y)} sleep 0.1 mouseup 1");

    public async Task Resize(int width, int height)
    {
        await _screen.Xdotool($"windowmove {_id} 0 0 windowsize --sync {_id} {width} {height}");
        await TryFind();
    }

    public void Close() => Native.RequestClose(_screen.Display, nint.Parse(_id));

    /// <summary>Destroys the window from another program, which leaves the game's next requests on it failing.</summary>
    public Task Destroy() => _screen.Xdotool($"windowclose {_id}");

    /// <summary>Ends the X server under the game, as when the display goes away.</summary>
    public Task CloseTheDisplay() => _screen.Stop();

    public SKBitmap Capture() => _screen.Capture(Bounds);

    public void SavePng(string path)
    {
        using var picture = Capture();
        using var file = File.Create(path);
        picture.Encode(file, SKEncodedImageFormat.Png, quality: 100);
    }

    public SKColor ColorAt(float x, float y) => _screen.ColorAt(ToScreen(x, y));

    public Task WaitForColor(float x, float y, Func<SKColor, bool> matches) =>
        Process.WaitUntil(() => Task.FromResult(matches(ColorAt(x, y))), $"a colour at ({x}, {y})");

    public async ValueTask DisposeAsync()
    {
        await Process.DisposeAsync();
        await _screen.DisposeAsync();
    }

    private async Task<bool> TryFind()
    {
        var found = await _screen.Xdotool("search --onlyvisible --name ^Fivefold$ getwindowgeometry --shell");
        var values = Array.ConvertAll(found.Split('\n'), line => line.Split('=')[^1]);
        if (values is not [var id, var x, var y, var w, var h, ..])
        {
            return false;
        }

        (_id, Bounds) = (id, SKRectI.Create(int.Parse(x), int.Parse(y), int.Parse(w), int.Parse(h)));
        return true;
    }

    private SKPointI ToScreen(float x, float y)
    {
        var fit = Math.Min(Bounds.Width / Canvas.Width, Bounds.Height / Canvas.Height);
        var scale = Math.Max(fit, Stage.MinPixelsPerUnit);
        return new SKPointI(
            Bounds.MidX + (int)((x - Canvas.Width / 2) * scale), Bounds.MidY + (int)((y - Canvas.Height / 2) * scale));
    }

    private string ClickAt(float x, float y) => $"{MoveTo(x, y)} mousedown 1 mouseup 1";

    private string MoveTo(float x, float y)
    {
        var pixel = ToScreen(x, y);
        return $"mousemove {pixel.X} {pixel.Y}";
    }
}
