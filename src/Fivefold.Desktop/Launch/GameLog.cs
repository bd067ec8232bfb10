using Fivefold.Engine.Diagnostics;
using Serilog;
using Serilog.Core;
using Serilog.Events;

namespace Fivefold.Desktop.Launch;

/// <summary>Writes the log to the console and to a few files of bounded size.</summary>
internal sealed class GameLog(string folder) : ILogSink, IDisposable
{
    private const int FileBytes = 2 * 1024 * 1024;
    private const int FilesKept = 5;
    private const string Line = "{Level:u3} {Message:l}{NewLine}{Exception}";

    // Made by the first line, which comes after the first frame.
    private readonly Lazy<Logger> _logger = new(() => new LoggerConfiguration()
        .WriteTo.Console(outputTemplate: "{Timestamp:HH:mm:ss.fff} " + Line)
        .WriteTo.File(
            Path.Combine(folder, "fivefold.log"),
            outputTemplate: "{Timestamp:yyyy-MM-dd HH:mm:ss.fff zzz} " + Line,
            fileSizeLimitBytes: FileBytes,
            rollOnFileSizeLimit: true,
            retainedFileCountLimit: FilesKept)
        .CreateLogger());

    public void Write(LogEntry entry)
    {
        var level = entry.Severity switch
        {
            LogSeverity.Error => LogEventLevel.Error,
            LogSeverity.Warning => LogEventLevel.Warning,
            _ => LogEventLevel.Information,
        };

        // The text is a value, not a template: it may hold braces.
        _logger.Value.Write(level, entry.Exception, "{Text:l}", entry.Message);
    }

    public void Dispose()
    {
        if (_logger.IsValueCreated)
        {
            _logger.Value.Dispose();
        }
    }
}
