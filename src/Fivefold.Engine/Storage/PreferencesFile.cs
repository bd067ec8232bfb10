/*
 * Turns preferences into JSON and back, sealed when there is a cipher. Load answers a missing or
 * unreadable file with an empty dictionary and moves the unreadable one aside. If that move fails,
 * a flag makes TrySave attempt it again before it writes. Disk failures are logged, and TrySave
 * reports them as false.
 */
using System.Buffers;
using System.Globalization;
using System.Security.Cryptography;
using System.Text.Json;
using Fivefold.Engine.Diagnostics;

namespace Fivefold.Engine.Storage;

/// <summary>Preferences on disk: a JSON object whose values name their type, as in <c>{"int": 1}</c>.</summary>
internal sealed class PreferencesFile(IFileSystem files, string path, SecretCipher? cipher, ILogSink log)
{
    // A file that could not be read must be out of the way before anything is written over it.
    private bool _unreadableFileInPlace;

    public Dictionary<string, object> Load()
    {
        if (!files.FileExists(path))
        {
            return [];
        }

        try
        {
            var stored = files.ReadAllBytes(path);
            return Parse(cipher?.Open(stored) ?? stored);
        }
        catch (Exception exception) when (IsDamage(exception) || SafeFiles.IsDiskFailure(exception))
        {
            log.Warning($"[Preferences] {Path.GetFileName(path)} cannot be read and is set aside: {exception.Message}");
            // Raised before the attempt, so that it stays up when the move fails.
            _unreadableFileInPlace = true;
            Try(SetAsideUnreadable);
            return [];
        }
    }

    /// <summary>
    /// Setting aside comes first: if it throws, nothing is written and the unreadable file stays
    /// whole.
    /// </summary>
    public bool TrySave(Dictionary<string, object> values) => Try(() =>
    {
        SetAsideUnreadable();
        var json = Format(values);
        files.WriteAtomically(path, cipher?.Seal(json) ?? json);
    });

    /// <summary>
    /// Parsing raises the last two as well: InvalidOperationException when an entry is no object or
    /// has not exactly one member, FormatException when an "int" is 1.5 or beyond 32 bits.
    /// </summary>
    private static bool IsDamage(Exception exception) => exception
        is JsonException or CryptographicException or InvalidOperationException or FormatException;

    private static Dictionary<string, object> Parse(byte[] json)
    {
        using var document = JsonDocument.Parse(json);
        var values = new Dictionary<string, object>();
        foreach (var entry in document.RootElement.EnumerateObject())
        {
            var typed = entry.Value.EnumerateObject().Single();
            // The kind must match too: {"float": "0.5"} is read, but {"float": 0.5} is refused,
            // and one refused entry fails the whole file. Of two entries with the same key, the
            // later wins.
            values[entry.Name] = (typed.Name, typed.Value.ValueKind) switch
            {
                ("int", JsonValueKind.Number) => typed.Value.GetInt32(),
                ("float", JsonValueKind.String) => float.Parse(typed.Value.ToString(), CultureInfo.InvariantCulture),
                ("string", JsonValueKind.String) => typed.Value.ToString(),
                _ => throw new FormatException($"\"{entry.Name}\" holds a value of an unknown type."),
            };
        }

        return values;
    }

    private static ReadOnlySpan<byte> Format(Dictionary<string, object> values)
    {
        var buffer = new ArrayBufferWriter<byte>();
        using var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true });
        writer.WriteStartObject();
        foreach (var (key, value) in values)
        {
            writer.WriteStartObject(key);
            if (value is int whole)
            {
                writer.WriteNumber("int", whole);
            }
            else
            {
                // Floats are written as text because JSON has no numbers for infinity and NaN.
                var type = value is float ? "float" : "string";
                // Parse reads with the same culture, so 0.5 is stored as "0.5" even where the
                // system writes a decimal comma.
                writer.WriteString(type, Convert.ToString(value, CultureInfo.InvariantCulture));
            }

            writer.WriteEndObject();
        }

        writer.WriteEndObject();
        // The writer holds back its last bytes until it is flushed, so the span must be taken
        // after this.
        writer.Flush();
        return buffer.WrittenSpan;
    }

    private void SetAsideUnreadable()
    {
        if (_unreadableFileInPlace && files.FileExists(path))
        {
            files.SetAside(path);
        }

        // Reached only when the move succeeded or there was nothing to move; an exception above
        // leaves the flag up for the next save.
        _unreadableFileInPlace = false;
    }

    /// <summary>
    /// Only disk failures become false; any other exception reaches the caller.
    /// </summary>
    private bool Try(Action write)
    {
        try
        {
            write();
            return true;
        }
        catch (Exception exception) when (SafeFiles.IsDiskFailure(exception))
        {
            log.Error($"[Preferences] {Path.GetFileName(path)} cannot be written: {exception.Message}");
            return false;
        }
    }
}
