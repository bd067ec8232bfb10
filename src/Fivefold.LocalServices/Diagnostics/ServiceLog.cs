/*
 * Tags each message and hands it to the sink on the caller's own thread, taking no lock, so
 * concurrent callers rely on the sink to keep their entries apart.
 */
using Fivefold.Engine.Diagnostics;

namespace Fivefold.LocalServices.Diagnostics;

/// <summary>Writes the services' lines to the game's log, from any thread.</summary>
internal sealed class ServiceLog(ILogSink sink)
{
    private const string Tag = "[LocalServices] ";

    public void Warning(string message, Exception? exception = null) =>
        sink.Write(new LogEntry(LogSeverity.Warning, Tag + message, exception));

    public void Error(string message, Exception? exception = null) =>
        sink.Write(new LogEntry(LogSeverity.Error, Tag + message, exception));

    /// <summary>
    /// Empties the caller's message while reading it, so log it only once.
    /// </summary>
    public void Warning(ref LogText message, Exception? exception = null) =>
        Warning(message.ToStringAndClear(), exception);

    public void Error(ref LogText message, Exception? exception = null) => Error(message.ToStringAndClear(), exception);
}
