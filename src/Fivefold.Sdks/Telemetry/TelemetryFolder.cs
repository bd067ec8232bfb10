using System.Collections.Concurrent;
using System.Text.Json;
using Fivefold.Engine.Diagnostics;
using Fivefold.Engine.Storage;

namespace Fivefold.Sdks.Telemetry;

/// <summary>
/// Where the SDK layers put what they would send: a bounded file of JSON lines for each service, and a few small
/// state files. Callers only queue; a pool thread does the writing, and a disk that refuses costs one log line.
/// </summary>
public sealed class TelemetryFolder(string path, TimeProvider clock, ILogSink log) : IDisposable
{
    /// <summary>The size at which a service's file replaces its one predecessor and starts afresh.</summary>
    public const int MaxFileBytes = 512 * 1024;

    // A stalled disk must not turn into a growing heap.
    private const int MaxQueuedWrites = 4096;

    private readonly ConcurrentQueue<Action> _writes = new();
    private readonly Lock _disk = new();
    private int _isDrainScheduled;
    private int _isFailureLogged;
    private bool _isDisposed;

    /// <summary>The file that holds a service's latest lines.</summary>
    public string FileOf(string service) => Path.Combine(path, $"{service}.jsonl");

    /// <summary>Queues one line. Absent values and an empty set of them are written differently.</summary>
    public void Write<TValue>(string service, string name, IEnumerable<KeyValuePair<string, TValue>>? values)
    {
        var snapshot = values?.Select(value => KeyValuePair.Create(value.Key, (object?)value.Value)).ToArray();
        var line = new TelemetryLine(service, clock.GetUtcNow(), name, snapshot);
        Enqueue(() => Append(FileOf(service), line.ToJson()));
    }

    /// <summary>Queues one line with the given values, or with none.</summary>
    public void Write(string service, string name, params (string Key, object? Value)[] values) =>
        Write(service, name, values.Length == 0 ? null : values.Select(v => KeyValuePair.Create(v.Key, v.Value)));

    /// <summary>Reads a state file; none when it is missing. One that cannot be understood is set aside.</summary>
    public T? Load<T>(string name) where T : class
    {
        var file = StateFile(name);
        T? state = null;
        Attempt(() =>
        {
            try
            {
                state = File.Exists(file) ? JsonSerializer.Deserialize<T>(File.ReadAllBytes(file)) : null;
            }
            catch (JsonException)
            {
                log.Warning($"[Telemetry] Set aside the unreadable {DiskFileSystem.Instance.SetAside(file)}");
            }
        });
        return state;
    }

    /// <summary>Queues the replacement of a state file with the state as it is now.</summary>
    public void Save<T>(string name, T state)
    {
        var json = JsonSerializer.SerializeToUtf8Bytes(state);
        Enqueue(() => DiskFileSystem.Instance.WriteAtomically(StateFile(name), json));
    }

    /// <summary>Writes what is queued on the calling thread. Others need it only when the process is ending.</summary>
    public void Flush()
    {
        lock (_disk)
        {
            Interlocked.Exchange(ref _isDrainScheduled, 0);
            while (_writes.TryDequeue(out var write))
            {
                Attempt(write);
            }
        }
    }

    public void Dispose()
    {
        Flush();
        _isDisposed = true;
    }

    private string StateFile(string name) => Path.Combine(path, $"{name}.json");

    private void Enqueue(Action write)
    {
        if (_isDisposed || _writes.Count >= MaxQueuedWrites)
        {
            return;
        }

        _writes.Enqueue(write);
        if (Interlocked.Exchange(ref _isDrainScheduled, 1) == 0)
        {
            ThreadPool.UnsafeQueueUserWorkItem(folder => folder.Flush(), this, preferLocal: false);
        }
    }

    private void Append(string file, byte[] line)
    {
        Directory.CreateDirectory(path);
        if (new FileInfo(file) is { Exists: true } full && full.Length + line.Length > MaxFileBytes)
        {
            full.MoveTo(Path.ChangeExtension(file, ".old.jsonl"), overwrite: true);
        }

        File.AppendAllBytes(file, line);
    }

    private void Attempt(Action work)
    {
        try
        {
            work();
        }
        catch (Exception exception)
        {
            // Whatever escaped a pool thread would end the game.
            if (Interlocked.Exchange(ref _isFailureLogged, 1) == 0)
            {
                log.Warning($"[Telemetry] Cannot use {path}, so reports are being lost: {exception.Message}");
            }
        }
    }
}
