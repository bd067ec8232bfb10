using System.Runtime.InteropServices;
using System.Runtime.Versioning;
using System.Text;

namespace Fivefold.Desktop.Launch;

/// <summary>
/// The console of the game on Windows, where it is a windowed program: started from the desktop it has none, and
/// started from a terminal it has one only once it attaches to the terminal's.
/// </summary>
internal sealed partial class WindowsConsole(Action<string> showMessage, IConsoleCalls windows) : IWindowedProgram
{
    private const int Attached = 0;

    // What a program that has a console already is told, as when a console program starts it without detaching it.
    private const int AccessDenied = 5;

    private bool? _hasJoined;

    [SupportedOSPlatform("windows")]
    public WindowsConsole(Action<string> showMessage)
        : this(showMessage, new ThisProcess())
    {
    }

    public bool WasGiven(StandardStream stream) => windows.IsFileOrPipe(stream);

    public bool JoinParentConsole() => _hasJoined ??= Join();

    public void ShowMessage(string sentence) => showMessage(sentence);

    private bool Join()
    {
        StandardStream[] missing = [.. Enum.GetValues<StandardStream>().Where(stream => !WasGiven(stream))];
        if (windows.AttachToParentConsole() is not (Attached or AccessDenied))
        {
            return false;
        }

        // The writers made before attaching write nowhere, and encode for the code page that the program had then,
        // not the console's. Text handed to the console as UTF-16 shows as it is under any code page, and has no
        // byte-order mark to print.
        foreach (var stream in missing)
        {
            windows.SetWriter(stream, new ConsoleWriter(windows, stream));
        }

        return true;
    }

    /// <summary>Passes each text to the console as it is written.</summary>
    private sealed class ConsoleWriter(IConsoleCalls windows, StandardStream stream) : TextWriter
    {
        public override Encoding Encoding => Encoding.Unicode;

        public override void Write(char value) => windows.WriteConsole(stream, new ReadOnlySpan<char>(in value));

        public override void Write(char[] buffer, int index, int count) =>
            windows.WriteConsole(stream, buffer.AsSpan(index, count));

        public override void Write(ReadOnlySpan<char> buffer) => windows.WriteConsole(stream, buffer);

        public override void Write(string? value) => windows.WriteConsole(stream, value);
    }

    [SupportedOSPlatform("windows")]
    private sealed partial class ThisProcess : IConsoleCalls
    {
        private const uint ParentProcess = uint.MaxValue;
        private const int OutputHandle = -11;
        private const int ErrorHandle = -12;
        private const uint DiskFile = 1;
        private const uint Pipe = 3;

        // A console handle does not count: a windowed program may hold one of a console that it is not attached to.
        public bool IsFileOrPipe(StandardStream stream) => GetFileType(HandleOf(stream)) is DiskFile or Pipe;

        public int AttachToParentConsole() => AttachConsole(ParentProcess) ? 0 : Marshal.GetLastPInvokeError();

        public unsafe void WriteConsole(StandardStream stream, ReadOnlySpan<char> text)
        {
            var handle = HandleOf(stream);
            fixed (char* start = text)
            {
                for (var done = 0; done < text.Length;)
                {
                    if (!WriteConsoleW(handle, start + done, (uint)(text.Length - done), out var written, 0)
                        || written == 0)
                    {
                        return;
                    }

                    done += (int)written;
                }
            }
        }

        public void SetWriter(StandardStream stream, TextWriter writer)
        {
            if (stream == StandardStream.Output)
            {
                Console.SetOut(writer);
            }
            else
            {
                Console.SetError(writer);
            }
        }

        private static nint HandleOf(StandardStream stream) =>
            GetStdHandle(stream == StandardStream.Output ? OutputHandle : ErrorHandle);

        [LibraryImport("kernel32.dll", SetLastError = true)]
        [return: MarshalAs(UnmanagedType.Bool)]
        private static partial bool AttachConsole(uint processId);

        [LibraryImport("kernel32.dll")]
        private static partial nint GetStdHandle(int which);

        [LibraryImport("kernel32.dll")]
        private static partial uint GetFileType(nint handle);

        [LibraryImport("kernel32.dll")]
        [return: MarshalAs(UnmanagedType.Bool)]
        private static unsafe partial bool WriteConsoleW(
            nint handle, char* text, uint count, out uint written, nint reserved);
    }
}

/// <summary>What reaching a console takes of Windows and of the process's streams.</summary>
internal interface IConsoleCalls
{
    /// <summary>Whether the program was started with a file or a pipe as this stream.</summary>
    bool IsFileOrPipe(StandardStream stream);

    /// <summary>Attaches to the console of the process that started this one: 0 if it did, or else the error.</summary>
    int AttachToParentConsole();

    /// <summary>Writes UTF-16 text to the console that the stream's handle leads to.</summary>
    void WriteConsole(StandardStream stream, ReadOnlySpan<char> text);

    /// <summary>Makes the writer the one that the process writes this stream with.</summary>
    void SetWriter(StandardStream stream, TextWriter writer);
}
