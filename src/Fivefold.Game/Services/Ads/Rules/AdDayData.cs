using System.Text.Json;
using Fivefold.Engine.Storage;
using Fivefold.Game.Services.Ads.Mediation;

namespace Fivefold.Game.Services.Ads.Rules;

/// <summary>How many ads were shown on one UTC day, kept in the preferences. Nothing uses it at present.</summary>
public sealed class AdDayData
{
    private const string Key = "AdDay";

    private readonly Preferences _preferences;
    private Stored _stored;

    private AdDayData(Preferences preferences, Stored stored) => (_preferences, _stored) = (preferences, stored);

    public DateTime Date => _stored.Date.Date;

    public int ShownCount => _stored.ShownCount;

    /// <summary>Today's record; a new one when the stored one is of another day or cannot be read.</summary>
    public static AdDayData GetCachedData(Preferences preferences, TimeProvider clock) =>
        Read(preferences.GetString(Key)) is { } stored && stored.Date.Date == clock.GetUtcNow().Date
            ? new AdDayData(preferences, stored)
            : CreateEmpty(preferences, clock);

    public static AdDayData CreateEmpty(Preferences preferences, TimeProvider clock)
    {
        var data = new AdDayData(preferences, new Stored(clock.GetUtcNow().Date, 0));
        data.Store();
        return data;
    }

    public void IncrementShownCount()
    {
        _stored = _stored with { ShownCount = ShownCount + 1 };
        Store();
    }

    private static Stored? Read(string json)
    {
        try
        {
            return json.Length == 0 ? null : JsonSerializer.Deserialize<Stored>(json);
        }
        catch (JsonException exception)
        {
            AdLog.Error($"Failed to read the day's ad count: {exception.Message}");
            return null;
        }
    }

    private void Store() => _preferences.SetString(Key, JsonSerializer.Serialize(_stored));

    private sealed record Stored(DateTime Date, int ShownCount);
}
