using System.Text;

namespace Fivefold.Engine.Storage;

/// <summary>
/// Small values under text keys, kept in one file. A key holds one type; read as another, it gives the default.
/// The engine saves changes at the end of the frame that made them.
/// </summary>
public sealed class Preferences
{
    private readonly PreferencesFile _file;
    private Dictionary<string, object>? _values;
    private bool _unsaved;
    private bool _changedSinceLastAttempt;

    private Preferences(PreferencesFile file) => _file = file;

    private Dictionary<string, object> Values => _values ??= _file.Load();

    public static Preferences Plain(IFileSystem files, string path) => new(new PreferencesFile(files, path, null));

    /// <summary>Preferences whose file can be neither read nor altered without the secret.</summary>
    public static Preferences Protected(IFileSystem files, string path, string secret) =>
        new(new PreferencesFile(files, path, new SecretCipher(Encoding.UTF8.GetBytes(secret), "preferences")));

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
            MarkChanged();
        }
    }

    public void DeleteAll()
    {
        Values.Clear();
        MarkChanged();
    }

    /// <summary>Writes unsaved changes now. A failure is logged, and the changes wait for the next save.</summary>
    public void Save()
    {
        _changedSinceLastAttempt = false;
        if (_unsaved && _file.TrySave(Values))
        {
            _unsaved = false;
        }
    }

    /// <summary>Saves only after a fresh change, so that a full disk is not retried on every frame.</summary>
    internal void SaveIfChanged()
    {
        if (_changedSinceLastAttempt)
        {
            Save();
        }
    }

    private T Get<T>(string key, T defaultValue) => Values.GetValueOrDefault(key) is T value ? value : defaultValue;

    private void Set(string key, object value)
    {
        if (!value.Equals(Values.GetValueOrDefault(key)))
        {
            Values[key] = value;
            MarkChanged();
        }
    }

    private void MarkChanged() => _unsaved = _changedSinceLastAttempt = true;
}
