/*
 * Turns messages and exceptions into log entries, and keeps failures in called code from reaching
 * the engine. The severity helpers end in one write to the sink; those taking interpolated text
 * render it to a string first. Both RaiseGuarded overloads pass each listener separately through
 * Guard, which reports a failure through Exception.
 */
namespace Fivefold.Engine.Diagnostics;

public static class LogSinkExtensions
{
    public static void Info(this ILogSink log, string message) => log.Write(new LogEntry(LogSeverity.Info, message));

    public static void Warning(this ILogSink log, string message) =>
        log.Write(new LogEntry(LogSeverity.Warning, message));

    public static void Error(this ILogSink log, string message) => log.Write(new LogEntry(LogSeverity.Error, message));

    /// <summary>
    /// An interpolated argument binds here in preference to the string overload, which is how its
    /// values get formatted culture-invariant.
    /// </summary>
    public static void Info(this ILogSink log, ref LogText message) => log.Info(message.ToStringAndClear());

    public static void Warning(this ILogSink log, ref LogText message) => log.Warning(message.ToStringAndClear());

    public static void Error(this ILogSink log, ref LogText message) => log.Error(message.ToStringAndClear());

    public static void Exception(this ILogSink log, Exception error) =>
        log.Write(new LogEntry(LogSeverity.Error, error.Message, error));

    /// <summary>Calls into game code; its failure is logged instead of ending the frame.</summary>
    internal static void Guard<TState>(this ILogSink log, TState state, Action<TState> call)
    {
        try
        {
            call(state);
        }
        catch (Exception error)
        {
            // Nothing is rethrown, so the caller carries on as if the call had returned; a
            // cancellation is logged as an error too.
            log.Exception(error);
        }
    }

    /// <summary>Raises an event so that a listener that fails does not keep the others from hearing it.</summary>
    internal static void RaiseGuarded(this ILogSink log, Action? listeners)
    {
        // A null event enumerates as empty, so it needs no check.
        foreach (var listener in Delegate.EnumerateInvocationList(listeners))
        {
            log.Guard(listener, static call => call());
        }
    }

    /// <inheritdoc cref="RaiseGuarded(ILogSink, Action?)"/>
    internal static void RaiseGuarded<T>(this ILogSink log, Action<T>? listeners, T argument)
    {
        foreach (var listener in Delegate.EnumerateInvocationList(listeners))
        {
            log.Guard(argument, listener);
        }
    }
}
