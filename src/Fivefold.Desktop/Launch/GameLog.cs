using System.Runtime.InteropServices;
using Fivefold.Engine.Diagnostics;
using Serilog;
using Serilog.Configuration;
using Serilog.Core;
using Serilog.Events;

namespace Fivefold.Desktop.Launch;

/// <summary>Writes the log to the console and to a few files of bounded size.</summary>
internal sealed class GameLog(string folder) : ILogSink, IDisposable
{
    private const int FileBytes = 2 * 1024 * 1024;
    private const int FilesKept = 5;
    private const string FileName = "fivefold.log";
    private const string Line = "{Level:u3} {Message:l}{NewLine}{Exception}";

    // Made by the first line, which comes after the first frame unless it tells why the game does not start. The files
    // come first, so that they are closed before the wait for a console that is not being read.
    private readonly Lazy<(Logger Logger, ConsoleQueue Console)> _log = new(() =>
    {
        var console = new ConsoleQueue(
            LoggerSinkConfiguration.CreateSink(
                sinks => sinks.Console(outputTemplate: "{Timestamp:HH:mm:ss.fff} " + Line)),
            folder);
        var logger = new LoggerConfiguration()
            .WriteTo.Sink(LoggerSinkConfiguration.Wrap(
                files => new UntilItFails(files, folder, console),
                files => files.File(
                    Path.Combine(folder, FileName),
                    outputTemplate: "{Timestamp:yyyy-MM-dd HH:mm:ss.fff zzz} " + Line,
                    fileSizeLimitBytes: FileBytes,
                    rollOnFileSizeLimit: true,
                    retainedFileCountLimit: FilesKept)))
            .WriteTo.Sink(console)
            .CreateLogger();

        // Every log, also that of a launch which ends before the window, says first what wrote it.
        var version = $"[Desktop] Fivefold {ThisComputer.Version} on {RuntimeInformation.OSDescription}";
        logger.Information("{Text:l}", version);
        return (logger, console);
    });

    public void Write(LogEntry entry)
    {
        var level = entry.Severity switch
        {
            LogSeverity.Error => LogEventLevel.Error,
            LogSeverity.Warning => LogEventLevel.Warning,
            _ => LogEventLevel.Information,
        };

        // The text is a value, not a template: it may hold braces.
        _log.Value.Logger.Write(level, entry.Exception, "{Text:l}", entry.Message);
    }

    /// <summary>Says a sentence on standard error after the log lines before it, without waiting for the console.</summary>
    public void Say(string sentence) => _log.Value.Console.Say(sentence);

    public void Dispose()
    {
        if (_log.IsValueCreated)
        {
            _log.Value.Logger.Dispose();
        }
    }

    /// <summary>
    /// Keeps a full or unwritable disk from ending the game. The files' first failure, in opening, writing or the last
    /// flush on closing, is told once on standard error, and from then on the log goes to the console alone.
    /// </summary>
    private sealed class UntilItFails : ILogEventSink, ILoggingFailureListener, IDisposable
    {
        private readonly ILogEventSink _files;
        private readonly string _folder;
        private readonly ConsoleQueue _console;
        private int _failed;

        public UntilItFails(ILogEventSink files, string folder, ConsoleQueue console)
        {
            (_files, _folder, _console) = (files, folder, console);

            // A file that cannot be opened is not thrown but reported.
            (files as ISetLoggingFailureListener)?.SetFailureListener(this);
        }

        public void Emit(LogEvent logEvent)
        {
            if (Volatile.Read(ref _failed) == 0)
            {
                Guard(() => _files.Emit(logEvent));
            }
        }

        public void OnLoggingFailed(
            object sender,
            LoggingFailureKind kind,
            string message,
            IReadOnlyCollection<LogEvent>? events,
            Exception? exception)
        {
            // The file sink takes any input or output failure in opening a file, even a folder that cannot be made,
            // for a lock held by another program: it reports a temporary failure and tries the next name in its
            // sequence. After three names it reports a permanent failure, but without the cause, so opening the file
            // here finds that. A want of access is not reported but thrown, and the guard tells it with its cause.
            if (kind != LoggingFailureKind.Temporary)
            {
                Fail(exception?.Message ?? WhyTheFileCannotBeOpened() ?? message);
            }
        }

        public void Dispose() => Guard(() => (_files as IDisposable)?.Dispose());

        /// <summary>Why the log file cannot be opened, or nothing if it can be now.</summary>
        private string? WhyTheFileCannotBeOpened()
        {
            try
            {
                Directory.CreateDirectory(_folder);
                using var file = new FileStream(
                    Path.Combine(_folder, FileName), FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
                return null;
            }
            catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
            {
                return failure.Message;
            }
        }

        private void Guard(Action work)
        {
            try
            {
                work();
            }
            catch (Exception failure)
            {
                Fail(failure.Message);
            }
        }

        private void Fail(string reason)
        {
            if (Interlocked.Exchange(ref _failed, 1) == 0)
            {
                reason = reason.Split('\n')[0].TrimEnd('.', '\r', ' ');
                _console.Say(
                    $"The log can no longer be written to {_folder}, so it goes on to the console alone: {reason}.");
            }
        }
    }
}
