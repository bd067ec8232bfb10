namespace Fivefold.Engine.Diagnostics;

/// <summary>An engine's log: it passes every line to the host's sink and to whoever listens.</summary>
public sealed class EngineLog(ILogSink sink) : ILogSink
{
    /// <summary>Raised on the thread that wrote the line.</summary>
    public event Action<LogEntry>? Written;

    public void Write(LogEntry entry)
    {
        sink.Write(entry);
        Written?.Invoke(entry);
    }
}
