using Microsoft.Extensions.Logging;

namespace Fivefold.LocalServices.Diagnostics;

/// <summary>Passes on the web server's warnings and errors. Its lower levels, which quote requests, stay off.</summary>
internal sealed class ServerLogger(ServiceLog log, TimeProvider time) : ILoggerProvider, ILogger
{
    // The server warns of each connection that it refuses over the cap.
    private const string ConnectionRejected = "ConnectionRejected";

    private readonly RefusalCount _rejected = new(time);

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
        var message = formatter(state, exception);
        if (eventId.Name == ConnectionRejected)
        {
            var count = _rejected.Add();
            if (count == 0)
            {
                return;
            }

            message += RefusalCount.SoFar(count);
        }

        if (logLevel == LogLevel.Warning)
        {
            log.Warning(message, exception);
        }
        else if (logLevel > LogLevel.Warning)
        {
            log.Error(message, exception);
        }
    }

    public void Dispose()
    {
    }
}
