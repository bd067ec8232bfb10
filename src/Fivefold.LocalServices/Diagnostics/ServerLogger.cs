using Microsoft.Extensions.Logging;

namespace Fivefold.LocalServices.Diagnostics;

/// <summary>Passes on the web server's warnings and errors. Its lower levels, which quote requests, stay off.</summary>
internal sealed class ServerLogger(ServiceLog log) : ILoggerProvider, ILogger
{
    public ILogger CreateLogger(string categoryName) => this;

    public bool IsEnabled(LogLevel logLevel) => logLevel >= LogLevel.Warning;

    public IDisposable? BeginScope<TState>(TState state)
        where TState : notnull => null;

    public void Log<TState>(
        LogLevel logLevel,
        EventId eventId,
        TState state,
        Exception? exception,
        Func<TState, Exception?, string> formatter)
    {
        if (logLevel == LogLevel.Warning)
        {
            log.Warning(formatter(state, exception), exception);
        }
        else if (logLevel > LogLevel.Warning)
        {
            log.Error(formatter(state, exception), exception);
        }
    }

    public void Dispose()
    {
    }
}
