/*
 * Carries a log line as one entry to whichever sink takes it; as text, an exception follows the
 * message on a new line.
 */
namespace Fivefold.Engine.Diagnostics;

/// <summary>Where log lines go. Any thread may write.</summary>
public interface ILogSink
{
    void Write(LogEntry entry);
}

public enum LogSeverity
{
    Info,
    Warning,
    Error,
}

public sealed record LogEntry(LogSeverity Severity, string Message, Exception? Exception = null)
{
    public override string ToString() => $"[{Severity}] {Message}{(Exception is null ? "" : $"\n{Exception}")}";
}
