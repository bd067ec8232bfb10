using System.Collections.Concurrent;
using System.Diagnostics;
using Fivefold.Game.Contracts.Routing;

namespace Fivefold.Testing.Windows;

/// <summary>The built program, started as a player would start it but with no screen or speaker of theirs.</summary>
public sealed class GameProcess : IAsyncDisposable
{
    private readonly Stopwatch _age = Stopwatch.StartNew();
    private readonly Process _process;
    private readonly ConcurrentQueue<string> _output = new();
    private readonly ConcurrentQueue<string> _errors = new();

    public GameProcess(IEnumerable<string> arguments, params (string Name, string Value)[] environment)
        : this(AppContext.BaseDirectory, arguments, environment)
    {
    }

    public GameProcess(
        string programFolder, IEnumerable<string> arguments, params (string Name, string Value)[] environment)
        : this(programFolder, arguments, null, environment)
    {
    }

    /// <summary>Starts the program with its output and errors going to a console that nobody reads.</summary>
    public GameProcess(
        IEnumerable<string> arguments, StalledConsole console, params (string Name, string Value)[] environment)
        : this(AppContext.BaseDirectory, arguments, console, environment)
    {
    }

    private GameProcess(
        string programFolder,
        IEnumerable<string> arguments,
        StalledConsole? console,
        (string Name, string Value)[] environment)
    {
        var program = Path.Combine(programFolder, "Fivefold");
        var bringsRuntime = File.Exists(Path.Combine(programFolder, "System.Private.CoreLib.dll"));
        string[] command = bringsRuntime ? [program, .. arguments] : ["dotnet", $"{program}.dll", .. arguments];
        if (!OperatingSystem.IsWindows())
        {
            // A player's session lets others read what it creates, whatever mask this process has come to.
            command = console is null
                ? ["/bin/sh", "-c", "umask 022 && exec \"$@\"", "sh", .. command]
                : ["/bin/sh", "-c", "umask 022 && console=$1 && shift && exec \"$@\" >\"$console\" 2>&1", "sh",
                    console.Path, .. command];
        }

        var start = new ProcessStartInfo(command[0], command[1..])
        {
            RedirectStandardOutput = console is null,
            RedirectStandardError = console is null,
            Environment = { ["DISPLAY"] = "", ["WAYLAND_DISPLAY"] = "", ["SDL_AUDIO_DRIVER"] = "none" },
        };
        foreach (var (name, value) in environment)
        {
            start.Environment[name] = value;
        }

        _process = Process.Start(start)!;
        if (console is null)
        {
            _process.OutputDataReceived += (_, line) => Keep(_output, line.Data);
            _process.ErrorDataReceived += (_, line) => Keep(_errors, line.Data);
            _process.BeginOutputReadLine();
            _process.BeginErrorReadLine();
        }
    }

    public int Id => _process.Id;

    public TimeSpan Age => _age.Elapsed;

    /// <summary>The lines of standard output so far, which is where the log goes.</summary>
    public IReadOnlyCollection<string> Output => _output;

    public IReadOnlyCollection<string> Errors => _errors;

    public IEnumerable<string> LoggedErrors => _output.Where(line => line.Contains(" ERR "));

    public bool HasOpened(Route route) => _output.Any(line => line.Contains($"{route} opened!"));

    public Task WaitUntilOpened(Route route) => WaitForLog($"{route} opened!");

    /// <summary>Waits until the condition holds, and fails with the program's output if it ends first.</summary>
    public Task WaitUntil(Func<Task<bool>> condition, string what)
    {
        string Describe() => string.Join('\n', [$"Waited in vain for {what}.", .. _output, .. _errors]);
        return Eventually.True(
            async () => await condition() || (_process.HasExited ? throw new IOException(Describe()) : false),
            Describe);
    }

    /// <summary>Waits until the log holds the text, at least as often as given.</summary>
    public Task WaitForLog(string text, int times = 1) =>
        WaitUntil(() => Task.FromResult(_output.Count(line => line.Contains(text)) >= times), $"\"{text}\" in the log");

    public void Terminate() => Native.Terminate(_process);

    /// <summary>Ends the program without letting it save anything.</summary>
    public void Kill() => _process.Kill();

    public async Task<int> ExitCode()
    {
        await _process.WaitForExitAsync().WaitAsync(Eventually.Patience);
        return _process.ExitCode;
    }

    public async ValueTask DisposeAsync()
    {
        Kill();
        await ExitCode();
        _process.Dispose();
    }

    private static void Keep(ConcurrentQueue<string> lines, string? line)
    {
        if (line is not null)
        {
            lines.Enqueue(line);
        }
    }
}
