using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Fivefold.Desktop.Launch;
using Fivefold.Engine.Diagnostics;

namespace Fivefold.Desktop.Sdl;

/// <summary>
/// Ends the game on an error of the display as Xlib's own handlers do, with exit code 1, but without their write to
/// standard error, which a console that is not being read would hold for good: the game thread would hang, deaf even
/// to SIGTERM. Such an error is what follows when another program destroys the window or the display goes away.
/// </summary>
internal static unsafe partial class X11Errors
{
    private const string X11 = "libX11.so.6";
    private const int TextBytes = 256;

    private static GameLog? _log;

    /// <summary>
    /// Takes over once SDL has started, whose own handler would end in Xlib's. The handlers that SDL sets around a few
    /// calls of its own put back the one that they find, so this one stays.
    /// </summary>
    public static void Install(GameLog log)
    {
        _log = log;
        SetErrorHandler(&OnError);
        SetInputOutputErrorHandler(&OnInputOutputError);
    }

    /// <summary>Tells the failed request as Xlib would.</summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int OnError(nint display, ErrorEvent* error)
    {
        var text = stackalloc byte[TextBytes];
        GetErrorText(display, error->ErrorCode, text, TextBytes);
        var problem = Marshal.PtrToStringUTF8((nint)text);
        var request = $"{error->RequestCode}";
        GetErrorDatabaseText(display, "XRequest", request, "", text, TextBytes);
        if (*text != 0)
        {
            request += $" ({Marshal.PtrToStringUTF8((nint)text)})";
        }
        else
        {
            // An extension's request, which the database names only by the extension's own codes.
            request += $"; minor opcode of failed request: {error->MinorCode}";
        }

        Stop($"X Error of failed request: {problem}; major opcode of failed request: {request}; "
            + $"resource id in failed request: 0x{error->ResourceId:x}; serial number of failed request: {error->Serial}");
        return 0;
    }

    /// <summary>
    /// Says plainly that the display has closed, as when its server ends, and then the system's words, which do not
    /// say so: an ended server leaves error 0 (Success) or 11 (Resource temporarily unavailable).
    /// </summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int OnInputOutputError(nint display)
    {
        var cause = Marshal.GetLastSystemError();
        var name = Marshal.PtrToStringUTF8(DisplayName(display));
        Stop($"The display \"{name}\" has closed, so the game has ended "
            + $"(XIO: fatal IO error {cause} ({Marshal.GetPInvokeErrorMessage(cause)}) on X server \"{name}\").");
        return 0;
    }

    /// <summary>
    /// The log file has the error before the log is closed, and the console has it in turn, if it takes it in time.
    /// </summary>
    private static void Stop(string error)
    {
        try
        {
            _log?.Error($"[Desktop] {error}");
            _log?.Say(error);
            _log?.Dispose();
        }
        catch (Exception)
        {
            // Nothing may leave Xlib's call: the runtime would first write the exception to standard error, the very
            // wait that this is here to spare the game, and only then come to the exit below.
        }

        // The runtime's own exit runs its shutdown here, inside Xlib's call, and ends the game as promptly as one that
        // skips the shutdown, with a console that is not read too. What it would flush, the log, is closed already.
        Environment.Exit(1);
    }

    [LibraryImport(X11, EntryPoint = "XSetErrorHandler")]
    private static partial nint SetErrorHandler(delegate* unmanaged[Cdecl]<nint, ErrorEvent*, int> handler);

    [LibraryImport(X11, EntryPoint = "XSetIOErrorHandler")]
    private static partial nint SetInputOutputErrorHandler(delegate* unmanaged[Cdecl]<nint, int> handler);

    [LibraryImport(X11, EntryPoint = "XGetErrorText")]
    private static partial int GetErrorText(nint display, int code, byte* text, int length);

    [LibraryImport(X11, EntryPoint = "XGetErrorDatabaseText", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int GetErrorDatabaseText(
        nint display, string name, string message, string fallback, byte* text, int length);

    [LibraryImport(X11, EntryPoint = "XDisplayString")]
    private static partial nint DisplayName(nint display);

    /// <summary>Xlib's XErrorEvent, whose fields follow the type in the order and sizes of the platform's C.</summary>
    [StructLayout(LayoutKind.Sequential)]
    private struct ErrorEvent
    {
        public int Type;
        public nint Display;
        public nuint ResourceId;
        public nuint Serial;
        public byte ErrorCode;
        public byte RequestCode;
        public byte MinorCode;
    }
}
