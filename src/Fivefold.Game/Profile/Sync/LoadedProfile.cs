using Fivefold.Game.Contracts.Profile;
using Fivefold.Game.Profile.Store;

namespace Fivefold.Game.Profile.Sync;

/// <summary>What a load found, and what it leaves the uploader to do.</summary>
/// <param name="Sections">The JSON text of every section that exists, by key.</param>
/// <param name="MayCarryMark">
/// Whether the profile may call itself migrated. The mark ends all reading of the older backend, so only a player
/// whose data there has been read, in this run or before, gets it.
/// </param>
/// <param name="MigrationBatch">What the backend still lacks of a player who is being migrated.</param>
public sealed record LoadedProfile(
    Dictionary<string, string> Sections, bool MayCarryMark, Dictionary<string, string>? MigrationBatch = null);

/// <summary>Operations on a map from section key to JSON text.</summary>
internal static class SectionMaps
{
    /// <summary>Joins maps into a new one; of two entries with one key, that of the later map wins.</summary>
    public static Dictionary<string, string> Overlay(params IReadOnlyDictionary<string, string>[] layers)
    {
        var joined = new Dictionary<string, string>();
        foreach (var (key, json) in layers.SelectMany(layer => layer))
        {
            joined[key] = json;
        }

        return joined;
    }

    /// <summary>Sets or clears the migrated mark. Only setting it adds a section that the map lacks.</summary>
    public static void SetMigratedMark(this Dictionary<string, string> sections, bool isUserMigrated)
    {
        if (!isUserMigrated && !sections.ContainsKey(nameof(UserData)))
        {
            return;
        }

        var userData = SectionJson.GetFormJson(sections, UserData.Default);
        if (userData.isUserMigrated != isUserMigrated)
        {
            sections[nameof(UserData)] = SectionJson.Write(userData with { isUserMigrated = isUserMigrated });
        }
    }
}
