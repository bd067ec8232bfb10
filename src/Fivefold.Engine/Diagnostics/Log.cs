/*
 * Looks up the sink anew on each call, so a line goes to the engine that is current at that
 * moment. The LogText overloads make a string of their text first and then take the same path.
 */
namespace Fivefold.Engine.Diagnostics;

/// <summary>The log of this thread's engine. Work on other threads is handed an <see cref="ILogSink"/>.</summary>
public static class Log
{
    /// <summary>
    /// Takes the lines written while this thread has no current engine.
    /// </summary>
    private static readonly ILogSink Fallback = new StandardErrorSink();

    internal static ILogSink Sink => GameEngine.CurrentOrNull?.Log ?? Fallback;

    public static void Info(string message) => Sink.Info(message);

    public static void Warning(string message) => Sink.Warning(message);

    public static void Error(string message) => Sink.Error(message);

    public static void Info(ref LogText message) => Sink.Info(message.ToStringAndClear());

    public static void Warning(ref LogText message) => Sink.Warning(message.ToStringAndClear());

    public static void Error(ref LogText message) => Sink.Error(message.ToStringAndClear());

    public static void Exception(Exception error) => Sink.Exception(error);

    private sealed class StandardErrorSink : ILogSink
    {
        /// <summary>
        /// WriteLine formats the entry through its ToString, which includes the exception.
        /// </summary>
        public void Write(LogEntry entry) => Console.Error.WriteLine(entry);
    }
}
