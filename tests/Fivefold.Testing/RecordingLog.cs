using Fivefold.Engine.Diagnostics;

namespace Fivefold.Testing;

/// <summary>Keeps every log line, and fails the test over an error that it did not expect.</summary>
public sealed class RecordingLog : ILogSink
{
    private readonly Lock _lock = new();
    private readonly List<LogEntry> _entries = [];
    private readonly List<string> _expected = [];
    private readonly List<string> _allowed = [];

    public IReadOnlyList<LogEntry> Entries
    {
        get
        {
            lock (_lock)
            {
                return [.. _entries];
            }
        }
    }

    public IEnumerable<string> Messages => Entries.Select(entry => entry.Message);

    public IEnumerable<LogEntry> Errors => Entries.Where(entry => entry.Severity == LogSeverity.Error);

    /// <summary>The errors that were neither expected nor allowed.</summary>
    public IEnumerable<LogEntry> UnexpectedErrors =>
        Errors.Where(error => !_expected.Concat(_allowed).Any(error.ToString().Contains));

    public void Write(LogEntry entry)
    {
        lock (_lock)
        {
            _entries.Add(entry);
        }
    }

    /// <summary>By the end of the test an error with this text in it must have been logged.</summary>
    public void ExpectError(string text) => _expected.Add(text);

    /// <summary>Errors with this text in them may be logged.</summary>
    public void AllowError(string text) => _allowed.Add(text);

    /// <summary>Drops all but the errors, for a long run that measures memory.</summary>
    public void KeepOnlyErrors()
    {
        lock (_lock)
        {
            _entries.RemoveAll(entry => entry.Severity != LogSeverity.Error);
            _entries.TrimExcess();
        }
    }

    public void Verify()
    {
        var complaints = UnexpectedErrors.Take(10).Select(error => $"Unexpected: {error}")
            .Concat(_expected.Where(text => !Errors.Any(error => error.ToString().Contains(text)))
                .Select(text => $"Expected, but not logged: {text}"))
            .ToList();
        if (complaints.Count > 0)
        {
            throw new InvalidOperationException(string.Join('\n', complaints));
        }
    }
}
