using System.Collections.Concurrent;
using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Fivefold.Testing.Windows;

/// <summary>
/// A console that nobody reads, as a terminal stopped with Ctrl-S is: a pipe that is full before the program starts,
/// and that takes both its output and its errors, as a terminal does. Nothing is read from it until the test says so.
/// </summary>
public sealed class StalledConsole : IDisposable
{
    private const int ReadOnly = 0;
    private const int WriteOnly = 1;
    private const int NonBlocking = 0x800;
    private const int CloseOnExec = 0x80000;
    private const int SetFlags = 4;

    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("fivefold-console-");
    private readonly SafeFileHandle _reader;
    private readonly ConcurrentQueue<string> _lines = new();
    private Task? _reading;

    public StalledConsole()
    {
        Path = System.IO.Path.Combine(_folder.FullName, "console");
        Check(mkfifo(Path, Convert.ToUInt32("600", 8)) == 0, nameof(mkfifo));

        // There is no writer yet, and opening for reading would wait for one. Other programs that the tests start
        // must not hold either end.
        var reader = open(Path, ReadOnly | NonBlocking | CloseOnExec);
        Check(reader >= 0, nameof(open));
        _reader = new SafeFileHandle(reader, ownsHandle: true);
        Fill();
        Check(fcntl(reader, SetFlags, ReadOnly) == 0, nameof(fcntl));
    }

    /// <summary>Where the program's streams go.</summary>
    public string Path { get; }

    /// <summary>The lines that the program wrote, once they are read, without the blank ones that filled the pipe.</summary>
    public IReadOnlyCollection<string> Lines => _lines;

    /// <summary>Starts to read, as a terminal does again after Ctrl-Q, until the program has ended.</summary>
    public void Read() => _reading ??= Task.Run(() =>
    {
        using var text = new StreamReader(new FileStream(_reader, FileAccess.Read, bufferSize: 1));
        while (text.ReadLine() is { } line)
        {
            if (line.Length > 0)
            {
                _lines.Enqueue(line);
            }
        }
    });

    /// <summary>Reads all that the program wrote, which it has ended, to the last line.</summary>
    public Task ReadToTheEnd()
    {
        Read();
        return _reading!.WaitAsync(Eventually.Patience);
    }

    public void Dispose()
    {
        if (_reading is null)
        {
            _reader.Dispose();
        }

        _folder.Delete(recursive: true);
    }

    private static void Check(bool hasWorked, string call)
    {
        if (!hasWorked)
        {
            throw new IOException($"{call} failed: {Marshal.GetLastPInvokeError()}.");
        }
    }

    /// <summary>Writes blank lines until the pipe takes no more, not even one byte.</summary>
    private void Fill()
    {
        var writer = open(Path, WriteOnly | NonBlocking | CloseOnExec);
        Check(writer >= 0, nameof(open));
        var blanks = new byte[4096];
        Array.Fill(blanks, (byte)'\n');
        foreach (var size in new[] { blanks.Length, 1 })
        {
            while (write(writer, blanks, size) > 0)
            {
            }
        }

        close(writer);
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int mkfifo(string path, uint mode);

    [DllImport("libc", SetLastError = true)]
    private static extern int open(string path, int flags);

    [DllImport("libc", SetLastError = true)]
    private static extern int fcntl(int file, int command, int argument);

    [DllImport("libc", SetLastError = true)]
    private static extern nint write(int file, byte[] bytes, nint count);

    [DllImport("libc")]
    private static extern int close(int file);
}
