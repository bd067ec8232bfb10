using System.Buffers.Binary;
using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using Fivefold.Engine.Storage;
using Fivefold.Game.Configuration.Loading;
using Fivefold.Game.Configuration.Segmentation;
using Fivefold.Game.Contracts.Configuration;

namespace Fivefold.LocalServices.Configuration;

/// <summary>
/// Builds the segment list and the batches from the content folder as it is at that moment. A file under
/// "segments/NAME" replaces the file of the same name for that segment.
/// </summary>
public sealed class ContentCatalog(string folder)
{
    private const string DefaultVariant = "default";

    /// <exception cref="ContentException">A content file is missing or malformed.</exception>
    public SegmentFileElement[] BuildSegmentList() => Array.ConvertAll(ReadSegments(), rules => new SegmentFileElement
    {
        segmentName = rules.id,
        segmentProperties = ConfigJson.Write(rules),
        segmentPropertiesObject = rules,
        linkedConfigs = Array.ConvertAll(BuildVariants(rules.id), variant =>
            new LinkedConfigVariant { configName = variant.config, variantName = variant.variantName, v = variant.v }),
    });

    /// <summary>The variants that a segment uses; null when there is no such segment.</summary>
    /// <exception cref="ContentException">A content file is missing or malformed.</exception>
    public BatchedConfig[]? BuildBatch(string segment) =>
        ReadSegments().Any(rules => rules.id == segment) ? BuildVariants(segment) : null;

    private SegmentProperties[] ReadSegments()
    {
        var path = Path.Combine(folder, "segments.json");
        var segments = ContentFile.Read<SegmentProperties[]>(path);
        var unnamed = Array.FindIndex(segments, rules => !SafeName.IsSafe(rules?.id));
        return unnamed < 0
            ? segments
            : throw new ContentException($"{path}, segment {unnamed + 1}", "The id must be usable as a folder name.");
    }

    private BatchedConfig[] BuildVariants(string segment)
    {
        var settings = Sources(segment, "game-settings.json");
        var attribution = Sources(segment, "attribution-levels.json");
        var levels = Sources(segment, "levels");
        var texts = Sources(segment, "texts");

        var (settingsFile, levelRecords) = (settings.Files[0], ReadLevels(levels.Files));
        var settingsRecord = ContentFile.Read<GameSettings>(settingsFile);
        Refuse(settingsFile, JourneyChecks.FaultsOf(settingsRecord).FirstOrDefault());
        return
        [
            Variant(nameof(GameSettings), settings, settingsRecord),
            Variant(nameof(AppsFlyerSettings), attribution, ReadAttribution(attribution.Files[0])),
            Variant(nameof(LevelsCollection), levels, levelRecords),
            Variant(nameof(LocalizationCollection), texts, ReadTexts(texts.Files)),
        ];
    }

    /// <summary>The files of a file or folder of content: the segment's own before the shared ones.</summary>
    private (string[] Files, string VariantName) Sources(string segment, string source)
    {
        var own = ListFiles(Path.Combine(folder, "segments", segment, source));
        string[] files = [.. own.Concat(ListFiles(Path.Combine(folder, source))).DistinctBy(Path.GetFileName)];
        return files.Length > 0
            ? (files, own.Length > 0 ? segment : DefaultVariant)
            : throw new ContentException(Path.Combine(folder, source), "There is nothing here.");
    }

    private static BatchedConfig Variant<T>(string config, (string[] Files, string VariantName) sources, T read)
    {
        var content = ConfigJson.Write(read);
        return new BatchedConfig
        {
            config = config,
            variantName = sources.VariantName,
            variantContent = content,
            v = VersionOf(content),
        };
    }

    private static string[] ListFiles(string path) =>
        Directory.Exists(path) ? [.. Directory.GetFiles(path, "*.json").Order(StringComparer.Ordinal)]
        : File.Exists(path) ? [path]
        : [];

    /// <summary>The game downloads again whenever a version differs, so a digest will do.</summary>
    private static long VersionOf(string content) =>
        BinaryPrimitives.ReadInt64BigEndian(SHA256.HashData(Encoding.UTF8.GetBytes(content))) >>> 16;

    private static AppsFlyerSettings ReadAttribution(string path)
    {
        var settings = ContentFile.Read<AppsFlyerSettings>(path);
        return settings.appsFlyerLevels?.All(level => int.TryParse(level, CultureInfo.InvariantCulture, out _)) == true
            ? settings
            : throw new ContentException($"{path}, appsFlyerLevels", "Expected a list of whole numbers in quotes.");
    }

    private static LevelConfig[] ReadLevels(string[] files)
    {
        var levels = new SortedDictionary<int, (string Path, LevelConfig Level)>();
        foreach (var path in files)
        {
            var name = Path.GetFileNameWithoutExtension(path);
            if (!int.TryParse(name, NumberStyles.None, CultureInfo.InvariantCulture, out var order)
                || levels.ContainsKey(order))
            {
                throw new ContentException(path, "A level's file is named by a number that no other level has.");
            }

            var level = ContentFile.Read<LevelConfig>(path);
            var id = order.ToString(CultureInfo.InvariantCulture);
            level.id = level.id == "" || level.id == id
                ? id
                : throw new ContentException($"{path}, id", "The id comes from the file's name.");
            levels[order] = (path, level);
        }

        var paths = levels.Values.Select(entry => entry.Path).ToArray();
        var records = levels.Values.Select(entry => entry.Level).ToArray();
        if (JourneyChecks.FaultsOf(records).FirstOrDefault() is ({ } index, { } fault))
        {
            Refuse(paths[index], fault);
        }

        return records;
    }

    /// <summary>A level that parses but cannot be played is refused as one that does not parse.</summary>
    private static void Refuse(string path, ContentFault? fault)
    {
        if (fault is not null)
        {
            throw new ContentException($"{path}, {fault.Field}", fault.Rule);
        }
    }

    /// <summary>Turns one file per language into one row per text.</summary>
    private static Dictionary<string, string>[] ReadTexts(string[] files)
    {
        var rows = new OrderedDictionary<string, Dictionary<string, string>>();
        foreach (var path in files)
        {
            var language = Path.GetFileNameWithoutExtension(path);
            if (typeof(Localization).GetField(language)?.DeclaringType != typeof(Localization))
            {
                throw new ContentException(path, $"The game has no language \"{language}\".");
            }

            foreach (var (id, text) in ContentFile.Read<Dictionary<string, string>>(path))
            {
                rows.TryAdd(id, new Dictionary<string, string> { [nameof(Localization.id)] = id });
                rows[id][language] = text;
            }
        }

        return [.. rows.Values];
    }
}
