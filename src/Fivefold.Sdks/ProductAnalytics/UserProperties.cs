using System.Text.Json;
using Fivefold.Sdks.Telemetry;

namespace Fivefold.Sdks.ProductAnalytics;

/// <summary>The user's properties as the service would keep them: one value for each name, across runs.</summary>
internal sealed class UserProperties(TelemetryFolder telemetry, TimeProvider clock)
{
    private const string FileName = "user-properties";

    // Playtime is added every second; the disk need not hear of each one.
    private static readonly TimeSpan SumSaveInterval = TimeSpan.FromSeconds(30);

    private bool _isChanged;
    private DateTimeOffset _savedAt;

    private Dictionary<string, JsonElement> Values =>
        field ??= telemetry.Load<Dictionary<string, JsonElement>>(FileName) ?? [];

    public void Set(string name, object? value)
    {
        // JSON has no way to write a number that is not one.
        Store(name, value is float number && !float.IsFinite(number) ? null : value);
        SaveIfChanged();
    }

    public void SetOnce(string name, object value)
    {
        if (Values.GetValueOrDefault(name).ValueKind is JsonValueKind.Undefined or JsonValueKind.Null)
        {
            Set(name, value);
        }
    }

    /// <summary>A property that is missing, or is not a number, counts from 0.</summary>
    public void Add(string name, decimal amount)
    {
        var stored = Values.GetValueOrDefault(name);
        var sum = stored.ValueKind == JsonValueKind.Number && stored.TryGetDecimal(out var number) ? number : 0;
        Store(name, sum + amount);
        if ((clock.GetUtcNow() - _savedAt).Duration() >= SumSaveInterval)
        {
            SaveIfChanged();
        }
    }

    public void SaveIfChanged()
    {
        if (_isChanged)
        {
            _isChanged = false;
            _savedAt = clock.GetUtcNow();
            telemetry.Save(FileName, Values);
        }
    }

    private void Store(string name, object? value)
    {
        Values[name] = JsonSerializer.SerializeToElement(value);
        _isChanged = true;
    }
}
