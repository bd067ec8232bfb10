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

    private BatchedConfig[] BuildVariants(string segment) =>
    [
        Variant(nameof(GameSettings), segment, "game-settings.json", files => ContentFile.Read<GameSettings>(files[0])),
        Variant(nameof(AppsFlyerSettings), segment, "attribution-levels.json", files => ReadAttribution(files[0])),
        Variant(nameof(LevelsCollection), segment, "levels", ReadLevels),
        Variant(nameof(LocalizationCollection), segment, "texts", ReadTexts),
    ];

    /// <param name="source">A file, or a folder of files.</param>
    private BatchedConfig Variant<T>(string config, string segment, string source, Func<string[], T> read)
    {
        var own = ListFiles(Path.Combine(folder, "segments", segment, source));
        string[] files = [.. own.Concat(ListFiles(Path.Combine(folder, source))).DistinctBy(Path.GetFileName)];
        if (files.Length == 0)
        {
            throw new ContentException(Path.Combine(folder, source), "There is nothing here.");
        }

        var content = ConfigJson.Write(read(files));
        return new BatchedConfig
        {
            config = config,
            variantName = own.Length > 0 ? segment : DefaultVariant,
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
        var levels = new SortedDictionary<int, LevelConfig>();
        foreach (var path in files)
        {
            var name = Path.GetFileNameWithoutExtension(path);
            if (!int.TryParse(name, NumberStyles.None, CultureInfo.InvariantCulture, out var order)
                || levels.ContainsKey(order))
            {
                throw new ContentException(path, "A level's file is named by a number that no other level has.");
            }

            var level = levels[order] = ContentFile.Read<LevelConfig>(path);
            var id = order.ToString(CultureInfo.InvariantCulture);
            level.id = level.id == "" || level.id == id
                ? id
                : throw new ContentException($"{path}, id", "The id comes from the file's name.");
        }

        return [.. levels.Values];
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
