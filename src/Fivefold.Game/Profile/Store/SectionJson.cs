using System.Text.Encodings.Web;
using System.Text.Json;
using Fivefold.Engine.Diagnostics;
using Fivefold.Game.Contracts.Profile;

namespace Fivefold.Game.Profile.Store;

/// <summary>The JSON form of the profile's sections, which files, the backend and the older backend share.</summary>
public static class SectionJson
{
    private const int ShortestSection = 3;

    private static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    /// <summary>What names a section in memory, on disk and at both backends.</summary>
    public static string Key<TSection>() where TSection : struct => typeof(TSection).Name;

    public static string Write(object section) => JsonSerializer.Serialize(section, Options);

    /// <summary>Lets the serialiser learn the sections, which takes it several frames' time. For a worker.</summary>
    public static void WarmUp()
    {
        object[] samples =
        [
            new GenericData(), new GameProgression(), new UpdatedUserData(), new SettingsData(), new UserData(),
            new JourneyProgress(), new PlayerActivity(), new LevelsGoalsData(0, [new("", 0)], [new()]),
        ];
        Array.ForEach(samples, sample => Write(sample));
    }

    /// <summary>
    /// Reads a section out of a map of texts; one that is absent or malformed gives the default. Members that its text
    /// lacks read as zero, not as their defaults.
    /// </summary>
    public static TSection GetFormJson<TSection>(IReadOnlyDictionary<string, string> fetchedData, TSection defaultValue)
        where TSection : struct
    {
        if (fetchedData.GetValueOrDefault(Key<TSection>()) is { Length: >= ShortestSection } json)
        {
            try
            {
                return JsonSerializer.Deserialize<TSection>(json, Options);
            }
            catch (JsonException error)
            {
                Log.Exception(error);
            }
        }

        Log.Info($"[GetFormJson] {Key<TSection>()} : defaultValue");
        return defaultValue;
    }
}
