using System.Globalization;
using Microsoft.Extensions.Logging;

namespace Fivefold.LocalServices.Diagnostics;

/// <summary>Passes on the web server's warnings and errors. Its lower levels, which quote requests, stay off.</summary>
internal sealed class ServerLogger(ServiceLog log) : ILoggerProvider, ILogger
{
    // The server warns of each connection that it refuses over the cap, which any program may open without end. The
    // first is told, then the tenth, the hundredth and so on, with the count: a few lines however many there are.
    private const string ConnectionRejected = "ConnectionRejected";

    private long _rejected;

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
            var count = Interlocked.Increment(ref _rejected);
            if (!IsPowerOfTen(count))
            {
                return;
            }

            message += count == 1 ? "" : string.Create(CultureInfo.InvariantCulture, $" ({count:N0} so far)");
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

    private static bool IsPowerOfTen(long count)
    {
        while (count % 10 == 0)
        {
            count /= 10;
        }

        return count == 1;
    }
}
