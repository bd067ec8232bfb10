/*
 * Fills in the JSON steps that `BaseConfigsLoader` needs: downloading, decoding and the cache's
 * encoding. Text from the host is wrapped in a one-key object before it is parsed into `Segments`
 * or `Configs`. Segment lists from the host and from the cache both go through `ReadSegments`, so
 * their rules are unpacked alike.
 */
using System.Text;
using Fivefold.Game.Configuration.Segmentation;
using Fivefold.Game.Contracts.Configuration;

namespace Fivefold.Game.Configuration.Loading;

/// <summary>Loads the segment list and the batches as JSON, and caches them as JSON.</summary>
public sealed class JsonConfigsLoader(ConfigDownloader downloader, ConfigCacheFiles cache, UserSegmentService segments)
    : BaseConfigsLoader(cache, segments)
{
    protected override string CacheExtension => ".actk";

    protected override async Task<(SegmentFileElement[] List, byte[] Bytes)> DownloadSegments(
        string baseUrl, CancellationToken token)
    {
        var body = await downloader.LoadZippedJsonContent(baseUrl + "/segments", token);
        // The key must equal the field name in `Segments`. The wrapped bytes are returned, not the
        // body, because `ReadSegments` expects that shape when it reads them again.
        var wrapped = Encoding.UTF8.GetBytes(ConfigJson.Wrap(nameof(Loading.Segments.SegmentFileElement), body));
        return (ReadSegments(wrapped), wrapped);
    }

    protected override async Task<Configs> LoadConfigs(string batchUrl, CancellationToken token)
    {
        var body = await downloader.LoadZippedJsonContent(batchUrl, token);
        return ConfigJson.Read<Configs>(ConfigJson.Wrap(nameof(Loading.Configs.ConfigDescription), body));
    }

    protected override void TryToMigrateOldUser(string folder) =>
        Cache.EncryptPlainFiles(folder, "segments.json", CacheExtension);

    protected override byte[] Serialize(BatchedConfig record) => Encoding.UTF8.GetBytes(ConfigJson.Write(record));

    protected override BatchedConfig Deserialize(byte[] bytes) =>
        ConfigJson.Read<BatchedConfig>(Encoding.UTF8.GetString(bytes));

    protected override SegmentFileElement[] LoadCachedSegments(string path) => Cache.Read(path, ReadSegments);

    private static SegmentFileElement[] ReadSegments(byte[] wrapped)
    {
        var segments = ConfigJson.Read<Segments>(Encoding.UTF8.GetString(wrapped)).SegmentFileElement;
        // The rules are JSON text inside JSON and need a second parse. A segment with empty text
        // keeps the default rules, whose weight of 0 bars it from the draw.
        foreach (var segment in segments.Where(segment => segment.segmentProperties.Length > 0))
        {
            segment.segmentPropertiesObject = ConfigJson.Read<SegmentProperties>(segment.segmentProperties);
        }

        return segments;
    }
}
