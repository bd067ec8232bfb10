using System.Runtime.InteropServices;
using System.Runtime.Versioning;

namespace Fivefold.Desktop.Launch;

/// <summary>
/// The console of the game on Windows, where it is a windowed program: started from the desktop it has none, and
/// started from a terminal it has one only once it attaches to the terminal's.
/// </summary>
[SupportedOSPlatform("windows")]
internal sealed partial class WindowsConsole(Action<string> showMessage) : IWindowedProgram
{
    private const uint ParentProcess = uint.MaxValue;
    private const int OutputHandle = -11;
    private const int ErrorHandle = -12;
    private const uint DiskFile = 1;
    private const uint Pipe = 3;

    private bool? _hasJoined;

    // A console handle does not count: a windowed program may hold one of a console that it is not attached to.
    public bool WasGiven(StandardStream stream) =>
        GetFileType(GetStdHandle(stream == StandardStream.Output ? OutputHandle : ErrorHandle)) is DiskFile or Pipe;

    public bool JoinParentConsole() => _hasJoined ??= Join();

    public void ShowMessage(string sentence) => showMessage(sentence);

    private bool Join()
    {
        var hasOutput = WasGiven(StandardStream.Output);
        var hasError = WasGiven(StandardStream.Error);
        if (!AttachConsole(ParentProcess))
        {
            return false;
        }

        // Attaching gives the missing streams their handles, but the writers made before it still write nowhere.
        if (!hasOutput)
        {
            Console.SetOut(WriterOn(Console.OpenStandardOutput()));
        }

        if (!hasError)
        {
            Console.SetError(WriterOn(Console.OpenStandardError()));
        }

        return true;
    }

    private static StreamWriter WriterOn(Stream stream) => new(stream, Console.OutputEncoding) { AutoFlush = true };

    [LibraryImport("kernel32.dll")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool AttachConsole(uint processId);

    [LibraryImport("kernel32.dll")]
    private static partial nint GetStdHandle(int which);

    [LibraryImport("kernel32.dll")]
    private static partial uint GetFileType(nint handle);
}
