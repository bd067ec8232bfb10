using Fivefold.Engine.Diagnostics;
using Fivefold.Engine.Storage;
using Fivefold.Game.Configuration.Segmentation;

namespace Fivefold.Game.Configuration.Loading;

// Checking, reading and replacing the cache.
public abstract partial class BaseConfigsLoader
{
    /// <summary>The cached records of the current segment, in the order of its links.</summary>
    protected virtual BatchedConfig[] LoadAllCachedConfigBatches(string folder) => Array.ConvertAll(
        FindCurrentSegment(Segments)?.linkedConfigs ?? [],
        link => Cache.Read(LocateVariant(folder, link.configName, link.variantName), Deserialize));

    private bool NeedToRewriteLocalCache(string folder, string segmentsPath)
    {
        try
        {
            return FindCurrentSegment(Segments) is not { } downloaded
                || FindCurrentSegment(LoadCachedSegments(segmentsPath)) is not { } cached
                || ContainsOutdatedLocalConfigs(folder, downloaded, cached);
        }
        catch (Exception)
        {
            // Whatever keeps the cache from being read, a fresh download is the cure.
            return true;
        }
    }

    private bool ContainsOutdatedLocalConfigs(
        string folder, SegmentFileElement downloaded, SegmentFileElement cached) =>
        !downloaded.linkedConfigs.All(link =>
        {
            var cachedLink = cached.linkedConfigs.FirstOrDefault(
                other => other.configName == link.configName && other.variantName == link.variantName);
            if (cachedLink is null || cachedLink.v < link.v)
            {
                return false;
            }

            var record = Cache.Read(LocateVariant(folder, link.configName, link.variantName), Deserialize);
            return record.config == link.configName && record.variantName == link.variantName && record.v == link.v;
        });

    /// <summary>
    /// Stores a downloaded batch, each record at its path. The list is written after the variants that it links and
    /// the old files go last, so the cache can be played from wherever this is cut short.
    /// </summary>
    private void RewriteLocalCache(
        string folder, string segmentsPath, byte[] segmentsBytes, string[] paths, BatchedConfig[] batch)
    {
        // Of two records with one name the first is played, so that is the one to keep.
        var variants = paths.Zip(batch, (path, record) => (path, record)).DistinctBy(variant => variant.path);
        var isStored = variants.All(variant => Cache.Write(variant.path, Serialize(variant.record)))
            && Cache.Write(segmentsPath, segmentsBytes);
        if (!isStored)
        {
            return;
        }

        if (FindCurrentSegment(Segments) is not null)
        {
            Cache.DeleteAllExcept(folder, [segmentsPath, .. paths]);
        }

        Log.Info("[Configurations] Rewrite local cache");
    }

    private void CacheConfig(string folder, BatchedConfig[] records)
    {
        foreach (var record in records)
        {
            var path = LocateVariant(folder, record.config, record.variantName);
            if (Cache.ReadBytes(path) is { Length: > 0 } bytes)
            {
                AddConfigToDictionary(Deserialize(bytes));
                continue;
            }

            Log.Info($"Cached data for {ConfigCacheFiles.GetFileNameFromPath(path)} either failed to read or empty");
            Cache.Delete(path);
        }
    }

    private SegmentFileElement? FindCurrentSegment(SegmentFileElement[]? segments) =>
        segments?.FirstOrDefault(segment => segment.segmentName == CurrentSegment);

    private string GetConfigCachedFileByNameAndVariant(string folder, string configName, string variantName) =>
        $"{folder}/{SafeName.Require(configName)}_{SafeName.Require(variantName)}{CacheExtension}";

    /// <summary>The path of a configuration's file in the older layout, which is read but never written.</summary>
    private string GetConfigCachedFileName(string folder, string configName) =>
        $"{folder}/{SafeName.Require(configName)}{CacheExtension}";

    /// <summary>The variant's file or, when only that exists, the configuration's file of the older layout.</summary>
    private string LocateVariant(string folder, string configName, string variantName)
    {
        var path = GetConfigCachedFileByNameAndVariant(folder, configName, variantName);
        var older = GetConfigCachedFileName(folder, configName);
        return !Cache.Exists(path) && Cache.Exists(older) ? older : path;
    }
}
