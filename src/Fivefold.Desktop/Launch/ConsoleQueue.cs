using Serilog.Core;
using Serilog.Events;
using Serilog.Parsing;

namespace Fivefold.Desktop.Launch;

/// <summary>
/// Writes to the console on a thread of its own. A console that is not being read, a pipe that nobody empties or a
/// terminal stopped with Ctrl-S, blocks whoever writes to it, and the game thread writes the log; so the log's lines
/// wait here for the console instead, as many as fit. Those that do not are left out, and where they were the console
/// is told how many, once.
/// </summary>
internal sealed class ConsoleQueue : ILogEventSink, IDisposable
{
    /// <summary>Enough to ride out a console that is slow for a while, as a terminal over a slow link is.</summary>
    public const int Capacity = 1000;

    private static readonly MessageTemplate Text = new MessageTemplateParser().Parse("{Text:l}");

    private readonly ILogEventSink _console;
    private readonly string _logFolder;
    private readonly Queue<Action> _writes = new();
    private readonly Thread _writer;
    private int _dropped;
    private bool _isClosed;

    public ConsoleQueue(ILogEventSink console, string logFolder)
    {
        (_console, _logFolder) = (console, logFolder);

        // Not one of the pool's, which a console that is never read again would keep for good; and one that does not
        // keep the program from ending.
        _writer = new Thread(WriteInTurn) { IsBackground = true, Name = "Console" };
        _writer.Start();
    }

    public void Emit(LogEvent logEvent)
    {
        lock (_writes)
        {
            if (_isClosed)
            {
                return;
            }

            // The count of what was left out takes a place of its own, ahead of the next line that fits.
            if (_writes.Count >= Capacity - (_dropped > 0 ? 1 : 0))
            {
                _dropped++;
                return;
            }

            TellWhatWasDropped();
            Enqueue(() => _console.Emit(logEvent));
        }
    }

    /// <summary>Says a sentence on standard error in its turn. Unlike a log line, it is never left out.</summary>
    public void Say(string sentence)
    {
        lock (_writes)
        {
            if (!_isClosed)
            {
                Enqueue(() => Console.Error.WriteLine(sentence));
            }
        }
    }

    /// <summary>
    /// Waits a little for what is still queued. A console that is not being read is left behind: the log file has every
    /// line, and the program ends without it.
    /// </summary>
    public void Dispose()
    {
        lock (_writes)
        {
            if (_isClosed)
            {
                return;
            }

            TellWhatWasDropped();
            _isClosed = true;
            Monitor.Pulse(_writes);
        }

        _writer.Join(Terminal.Patience);
    }

    private void TellWhatWasDropped()
    {
        if (_dropped == 0)
        {
            return;
        }

        var note = new LogEvent(
            DateTimeOffset.Now,
            LogEventLevel.Warning,
            null,
            Text,
            [
                new LogEventProperty(
                    "Text",
                    new ScalarValue(
                        $"[Desktop] The console was not being read, so {_dropped} log lines were left out of it; "
                        + $"the log file in {_logFolder} has them all")),
            ]);
        _dropped = 0;
        Enqueue(() => _console.Emit(note));
    }

    private void Enqueue(Action write)
    {
        _writes.Enqueue(write);
        Monitor.Pulse(_writes);
    }

    private void WriteInTurn()
    {
        while (true)
        {
            Action write;
            lock (_writes)
            {
                while (_writes.Count == 0)
                {
                    if (_isClosed)
                    {
                        return;
                    }

                    Monitor.Wait(_writes);
                }

                write = _writes.Dequeue();
            }

            try
            {
                write();
            }
            catch (Exception)
            {
                // A console that has gone, as a closed terminal has, takes nothing more; on this thread its failure
                // would end the game.
            }
        }
    }
}
