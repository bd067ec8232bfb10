using System.Buffers.Binary;
using System.Diagnostics;
using SkiaSharp;

namespace Fivefold.Testing.Windows;

/// <summary>An X server of the test's own, with a mouse and a way to read its pixels.</summary>
public sealed class VirtualScreen : IAsyncDisposable
{
    private readonly Process _server;
    private readonly DirectoryInfo _folder;

    private VirtualScreen(Process server, DirectoryInfo folder, string display) =>
        (_server, _folder, Display) = (server, folder, display);

    public string Display { get; }

    public static async Task<VirtualScreen> Start(int width = 1400, int height = 1300)
    {
        var folder = Directory.CreateTempSubdirectory("fivefold-screen-");
        string[] arguments =
        [
            "-displayfd", "1", "-screen", "0", $"{width}x{height}x24", "-fbdir", folder.FullName,
            "-nolisten", "tcp", "-noreset", "-nocursor",
        ];
        var server = Process.Start(
            new ProcessStartInfo("Xvfb", arguments) { RedirectStandardOutput = true, RedirectStandardError = true })!;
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
        await tool.WaitForExitAsync();
        return output.Trim();
    }

    /// <summary>Copies part of the screen out of the file in which the server keeps it.</summary>
    public SKBitmap Capture(SKRectI area)
    {
        var dump = File.ReadAllBytes(Path.Combine(_folder.FullName, "Xvfb_screen0"));
        int Header(int field) => BinaryPrimitives.ReadInt32BigEndian(dump.AsSpan(4 * field));
        var (headerSize, rowBytes, paletteSize) = (Header(0), Header(12), 12 * Header(19));

        var picture = new SKBitmap(area.Width, area.Height, SKColorType.Bgra8888, SKAlphaType.Premul);
        var pixels = picture.GetPixelSpan();
        for (var y = 0; y < area.Height; y++)
        {
            var start = headerSize + paletteSize + (area.Top + y) * rowBytes + 4 * area.Left;
            dump.AsSpan(start, picture.RowBytes).CopyTo(pixels[(y * picture.RowBytes)..]);
        }

        for (var alpha = 3; alpha < pixels.Length; alpha += 4)
        {
            pixels[alpha] = byte.MaxValue;
        }

        return picture;
    }

    public async ValueTask DisposeAsync()
    {
        // Asked rather than killed, the server removes its socket.
        Native.Terminate(_server);
        await _server.WaitForExitAsync();
        _server.Dispose();
        _folder.Delete(recursive: true);
    }
}
