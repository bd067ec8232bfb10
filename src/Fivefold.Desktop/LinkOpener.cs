using System.ComponentModel;
using System.Diagnostics;
using System.Globalization;
using Fivefold.Desktop.Launch;
using Fivefold.Desktop.Sdl;
using Fivefold.Engine.Diagnostics;

namespace Fivefold.Desktop;

/// <summary>Hands a link to the program that the desktop opens it with, such as a browser or mail program.</summary>
internal static class LinkOpener
{
    private const string Opener = "xdg-open";

    // The mask is set, then the opener replaces the shell; neither is written into the command, so no link can change
    // what the shell does.
    private const string WithLaunchMask = "umask \"$1\" && shift && exec \"$0\" \"$@\"";

    /// <summary>Opens the link in a program that creates its files as the player's other programs do.</summary>
    /// <remarks>
    /// The game keeps what it creates to its owner alone, and a program that it starts would inherit that; what the
    /// player saves from the browser would be theirs alone. Where the desktop's opener is a program of its own, it is
    /// started here with the mask that the game was started with.
    /// </remarks>
    public static void Open(string url)
    {
        if (OperatingSystem.IsWindows() || OperatingSystem.IsMacOS() || DataFolder.LaunchCreationMask is not { } mask)
        {
            NativeWindow.OpenUrl(url);
            return;
        }

        var start = new ProcessStartInfo("/bin/sh")
        {
            ArgumentList = { "-c", WithLaunchMask, Opener, Convert.ToString(mask, 8), url },
            UseShellExecute = false,
        };

        // A preloaded library, as a game store's overlay, is for the game alone and can keep a browser from starting.
        start.Environment.Remove("LD_PRELOAD");
        // The opener ends on a thread of the runtime's, where no engine runs, so its ending is told on the game's.
        var gameThread = SynchronizationContext.Current;
        try
        {
            var opener = Process.Start(start)!;
            opener.EnableRaisingEvents = true;
            opener.Exited += (_, _) =>
            {
                using (opener)
                {
                    var code = opener.ExitCode;
                    gameThread?.Post(_ => Ended(code), null);
                }
            };
        }
        catch (Win32Exception failure)
        {
            Log.Warning($"[Desktop] The link could not be opened: {failure.Message}");
        }
    }

    private static void Ended(int exitCode)
    {
        if (exitCode != 0)
        {
            var code = exitCode.ToString(CultureInfo.InvariantCulture);
            Log.Warning($"[Desktop] The link could not be opened: {Opener} ended with the code {code}");
        }
    }
}
