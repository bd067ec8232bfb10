using System.Text;
using Fivefold.Engine.Diagnostics;
using Fivefold.Engine.Frames;

namespace Fivefold.Engine.Storage;

/// <summary>
/// Small values under text keys, kept in one file. A key holds one type; read as another, it gives the default.
/// At the end of a frame that changed them, the engine has a worker save them.
/// </summary>
public sealed class Preferences
{
    private readonly PreferencesFile _file;
    private readonly DiskQueue _disk;
    private Dictionary<string, object>? _values;
    private bool _hasChanged;

    // The newest copy of the values that is not on disk yet. The main thread sets it and the queue's jobs take it.
    private volatile Dictionary<string, object>? _unwritten;

    private Preferences(PreferencesFile file, FrameLoop frames) => (_file, _disk) = (file, new DiskQueue(frames));

    private Dictionary<string, object> Values => _values ??= _file.Load();

    public static Preferences Plain(IFileSystem files, string path, FrameLoop frames, ILogSink log) =>
        new(new PreferencesFile(files, path, null, log), frames);

    /// <summary>Preferences whose file can be neither read nor altered without the secret.</summary>
    public static Preferences Protected(IFileSystem files, string path, string secret, FrameLoop frames, ILogSink log)
    {
        var cipher = new SecretCipher(Encoding.UTF8.GetBytes(secret), "preferences");
        return new Preferences(new PreferencesFile(files, path, cipher, log), frames);
    }

    public bool HasKey(string key) => Values.ContainsKey(key);

    public int GetInt(string key, int defaultValue = 0) => Get(key, defaultValue);

    public float GetFloat(string key, float defaultValue = 0) => Get(key, defaultValue);

    public string GetString(string key, string defaultValue = "") => Get(key, defaultValue);

    public void SetInt(string key, int value) => Set(key, value);

    public void SetFloat(string key, float value) => Set(key, value);

    public void SetString(string key, string? value) => Set(key, value ?? "");

    public void Delete(string key)
    {
        if (Values.Remove(key))
        {
            _hasChanged = true;
        }
    }

    public void DeleteAll()
    {
        Values.Clear();
        _hasChanged = true;
    }

    /// <summary>Returns once every change is on disk. A failure is logged, and they wait for the next save.</summary>
    public void Save()
    {
        HandOverChanges();
        _disk.Finish(WriteUnwritten);
    }

    /// <summary>Queues a save only after a fresh change, so that a full disk is not retried on every frame.</summary>
    internal void SaveInBackground()
    {
        if (_hasChanged)
        {
            HandOverChanges();
            _disk.Run(WriteUnwritten).Forget();
        }
    }

    private void HandOverChanges()
    {
        if (_hasChanged)
        {
            (_unwritten, _hasChanged) = (new(Values), false);
        }
    }

    private void WriteUnwritten()
    {
        if (_unwritten is { } values && _file.TrySave(values))
        {
            // A newer copy that has arrived meanwhile stays for the next job.
            Interlocked.CompareExchange(ref _unwritten, null, values);
        }
    }

    private T Get<T>(string key, T defaultValue) => Values.GetValueOrDefault(key) is T value ? value : defaultValue;

    private void Set(string key, object value)
    {
        if (!value.Equals(Values.GetValueOrDefault(key)))
        {
            Values[key] = value;
            _hasChanged = true;
        }
    }
}
