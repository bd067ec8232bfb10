using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Fivefold.Testing.Windows;

/// <summary>The two polite ways to end a program, neither of which the framework or xdotool offers.</summary>
internal static class Native
{
    private const string X11 = "libX11.so.6";
    private const int SigTerm = 15;
    private const int ClientMessage = 33;

    public static void Terminate(Process process) => Check(kill(process.Id, SigTerm) == 0, nameof(kill));

    /// <summary>Sends what a window manager sends when the close button is clicked.</summary>
    public static void RequestClose(string displayName, nint window)
    {
        var display = XOpenDisplay(displayName);

        // An event is 24 words: type, serial, sent, display, window, message type, format, data.
        var message = new nint[24];
        (message[0], message[4], message[6]) = (ClientMessage, window, 32);
        message[5] = XInternAtom(display, "WM_PROTOCOLS", 0);
        message[7] = XInternAtom(display, "WM_DELETE_WINDOW", 0);
        Check(XSendEvent(display, window, 0, 0, message) != 0, nameof(XSendEvent));
        XCloseDisplay(display);
    }

    private static void Check(bool hasWorked, string call)
    {
        if (!hasWorked)
        {
            throw new IOException($"{call} failed.");
        }
    }

    [DllImport("libc")]
    private static extern int kill(int process, int signal);

    [DllImport(X11)]
    private static extern nint XOpenDisplay(string name);

    [DllImport(X11)]
    private static extern nint XInternAtom(nint display, string name, int onlyIfExists);

    [DllImport(X11)]
    private static extern int XSendEvent(nint display, nint window, int propagate, nint mask, nint[] message);

    [DllImport(X11)]
    private static extern void XCloseDisplay(nint display);
}
