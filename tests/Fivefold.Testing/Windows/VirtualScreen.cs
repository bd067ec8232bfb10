/*
 * Runs Xvfb on a display of its own and lets a test act on it and see the result. Start launches
 * the server and learns its display number, which Xdotool then hands to each xdotool process it
 * runs. Pixels take another path: Capture reads them straight from the framebuffer file that the
 * server keeps in the temporary folder, so the folder must outlive the server.
 */
using System.Buffers.Binary;
using System.Diagnostics;
using SkiaSharp;

namespace Fivefold.Testing.Windows;

/// <summary>An X server of the test's own, with a mouse and a way to read its pixels.</summary>
public sealed class VirtualScreen : IAsyncDisposable
{
    private const int Width = 1400;
    private const int Height = 1300;

    private readonly Process _server;
    private readonly DirectoryInfo _folder;

    private VirtualScreen(Process server, DirectoryInfo folder, string display) =>
        (_server, _folder, Display) = (server, folder, display);

    public static SKPointI Middle => new(Width / 2, Height / 2);

    public string Display { get; }

    public static async Task<VirtualScreen> Start()
    {
        var folder = Directory.CreateTempSubdirectory("fivefold-screen-");
        // The server picks a free display number and prints it to descriptor 1, its standard
        // output. Without -noreset it would reset whenever its last client leaves, as each short
        // xdotool run may be.
        string[] arguments =
        [
            "-displayfd", "1", "-screen", "0", $"{Width}x{Height}x24", "-fbdir", folder.FullName,
            "-nolisten", "tcp", "-noreset", "-nocursor",
        ];
        var server = Process.Start(
            new ProcessStartInfo("Xvfb", arguments) { RedirectStandardOutput = true, RedirectStandardError = true })!;
        // Drains the error pipe, which could otherwise fill up and block the server.
        server.BeginErrorReadLine();
        var number = await server.StandardOutput.ReadLineAsync().WaitAsync(Eventually.Patience);
        return new VirtualScreen(server, folder, $":{number ?? throw new IOException("Xvfb did not start.")}");
    }

    /// <summary>Runs xdotool with blank-separated arguments and returns what it printed.</summary>
    public async Task<string> Xdotool(string arguments)
    {
        var start = new ProcessStartInfo("xdotool", arguments) { RedirectStandardOutput = true };
        start.Environment["DISPLAY"] = Display;
        using var tool = Process.Start(start)!;
        var output = await tool.StandardOutput.ReadToEndAsync().WaitAsync(Eventually.Patience);
        // The exit code is not checked: a search without a match yields an empty string, which
        // GameWindow.TryFind takes as no window yet.
        await tool.WaitForExitAsync();
        return output.Trim();
    }

    public SKColor ColorAt(SKPointI pixel)
    {
        using var picture = Capture(SKRectI.Create(pixel, new SKSizeI(1, 1)));
        return picture.GetPixel(0, 0);
    }

    /// <summary>Copies part of the screen out of the file in which the server keeps it.</summary>
    public SKBitmap Capture(SKRectI area)
    {
        using var dump = File.OpenHandle(Path.Combine(_folder.FullName, "Xvfb_screen0"));
        var header = new byte[100];
        RandomAccess.Read(dump, header, 0);
        int Header(int field) => BinaryPrimitives.ReadInt32BigEndian(header.AsSpan(4 * field));
        // The dump is in XWD format: big-endian 32-bit fields, here header size, bytes per row and
        // number of palette entries, at 12 bytes each.
        var (headerSize, rowBytes, paletteSize) = (Header(0), Header(12), 12 * Header(19));

        var picture = new SKBitmap(area.Width, area.Height, SKColorType.Bgra8888, SKAlphaType.Premul);
        var pixels = picture.GetPixelSpan();
        for (var y = 0; y < area.Height; y++)
        {
            // With 5600-byte rows, pixel (700, 650) lies 650 * 5600 + 4 * 700 = 3642800 bytes past
            // the palette.
            var start = headerSize + paletteSize + (area.Top + y) * rowBytes + 4 * area.Left;
            RandomAccess.Read(dump, pixels.Slice(y * picture.RowBytes, picture.RowBytes), start);
        }

        // A 24-bit screen leaves the fourth byte without meaning, but comparisons with opaque
        // colours such as SKColors.Black need it to be 255.
        for (var alpha = 3; alpha < pixels.Length; alpha += 4)
        {
            pixels[alpha] = byte.MaxValue;
        }

        return picture;
    }

    /// <summary>Ends the server, as when the display that a program is on goes away.</summary>
    public async Task Stop()
    {
        // Asked rather than killed, the server removes its socket.
        if (!_server.HasExited)
        {
            Native.Terminate(_server);
        }

        await _server.WaitForExitAsync();
    }

    public async ValueTask DisposeAsync()
    {
        await Stop();
        _server.Dispose();
        _folder.Delete(recursive: true);
    }
}
