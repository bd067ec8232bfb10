using Fivefold.Engine.Diagnostics;
using Fivefold.Sdks.Telemetry;

namespace Fivefold.Sdks.CrashReports;

/// <summary>
/// Writes a report for every exception that reaches the log or ends the process. A report holds what the game handed
/// over (the user id, custom keys and log lines), never the lines of the engine log, which name the player's accounts.
/// </summary>
public sealed class LocalCrashReports : ICrashReportSdk, IDisposable
{
    /// <summary>How many of the latest lines given to <see cref="AddLogLine"/> a report holds.</summary>
    public const int KeptLogLines = 64;

    private const int MaxLineLength = 400;

    private readonly TelemetryFolder _telemetry;
    private readonly EngineLog _log;
    private readonly OrderedDictionary<string, string> _keys = [];
    private readonly Queue<string> _recentLines = new();

    // Any thread may log, and any thread may crash.
    private readonly Lock _context = new();
    private string? _userId;

    public LocalCrashReports(TelemetryFolder telemetry, EngineLog log)
    {
        _telemetry = telemetry;
        _log = log;
        log.Written += OnLogWritten;
        AppDomain.CurrentDomain.UnhandledException += OnProcessDying;
    }

    public void SetUserId(string userId) => _userId = userId;

    public void SetCustomKey(string key, string value)
    {
        lock (_context)
        {
            _keys[key] = value;
        }
    }

    public void AddLogLine(string line)
    {
        lock (_context)
        {
            if (_recentLines.Count == KeptLogLines)
            {
                _recentLines.Dequeue();
            }

            _recentLines.Enqueue(line.Length > MaxLineLength ? line[..MaxLineLength] : line);
        }
    }

    public void RecordException(Exception exception) => Report("non-fatal", exception);

    public void Dispose()
    {
        _log.Written -= OnLogWritten;
        AppDomain.CurrentDomain.UnhandledException -= OnProcessDying;
    }

    private void OnLogWritten(LogEntry entry)
    {
        if (entry.Exception is { } exception)
        {
            Report("unhandled", exception);
        }
    }

    private void OnProcessDying(object sender, UnhandledExceptionEventArgs crash)
    {
        Report("fatal", crash.ExceptionObject);
        _telemetry.Flush();
    }

    private void Report(string kind, object error)
    {
        lock (_context)
        {
            _telemetry.Write(
                TelemetryServices.CrashReports,
                kind,
                [
                    ("exception", error.ToString()),
                    ("user id", _userId),
                    .. _keys.Select(key => ($"key {key.Key}", (object?)key.Value)),
                    ("log", string.Join('\n', _recentLines)),
                ]);
        }
    }
}
