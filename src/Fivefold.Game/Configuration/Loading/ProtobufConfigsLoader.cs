/*
 * Fills in the protocol-buffer steps that `BaseConfigsLoader` needs. Downloads come through
 * `LoadZippedContent` and are decoded as bare arrays, with no wrapper object as in the JSON
 * loader. The segment list's bytes are handed back just as they arrived, so `ReadSegments` decodes
 * both the download and the cached copy.
 */
using Fivefold.Game.Configuration.Segmentation;
using Fivefold.Game.Contracts.Configuration;

namespace Fivefold.Game.Configuration.Loading;

/// <summary>Loads and caches the segment list and the batches as protocol-buffer messages.</summary>
public sealed class ProtobufConfigsLoader(
    ConfigDownloader downloader, ConfigCacheFiles cache, UserSegmentService segments)
    : BaseConfigsLoader(cache, segments)
{
    protected override string CacheExtension => ".dat.actk";

    protected override async Task<(SegmentFileElement[] List, byte[] Bytes)> DownloadSegments(
        string baseUrl, CancellationToken token)
    {
        // Two suffixes add up here: the request goes to the base address plus "/segments.dat.gz".
        var bytes = await LoadZippedContent(baseUrl + "/segments.dat", token);
        return (ReadSegments(bytes), bytes);
    }

    protected override async Task<Configs> LoadConfigs(string batchUrl, CancellationToken token) =>
        new() { ConfigDescription = ReadArray<BatchedConfig>(await LoadZippedContent(batchUrl + ".dat", token)) };

    protected override void TryToMigrateOldUser(string folder)
    {
        // This cache has never had another layout.
    }

    protected override byte[] Serialize(BatchedConfig record) => ProtobufStatic.Write(record);

    protected override BatchedConfig Deserialize(byte[] bytes) => ProtobufStatic.Read<BatchedConfig>(bytes);

    protected override SegmentFileElement[] LoadCachedSegments(string path) => Cache.Read(path, ReadSegments);

    /// <summary>
    /// A null result becomes an empty array, so `ReadSegments` can loop over it and
    /// `ConfigDescription` is not null.
    /// </summary>
    private static T[] ReadArray<T>(byte[] bytes) => ProtobufStatic.Read<T[]?>(bytes) ?? [];

    private static SegmentFileElement[] ReadSegments(byte[] bytes)
    {
        var segments = ReadArray<SegmentFileElement>(bytes);
        foreach (var segment in segments)
        {
            segment.segmentPropertiesObject = ProtobufStatic.Read<SegmentProperties>(segment.byteSegmentProperties);
        }

        return segments;
    }

    /// <summary>The bytes at the address plus ".gz", as they come: the host does not compress them.</summary>
    private async Task<byte[]> LoadZippedContent(string url, CancellationToken token)
    {
        // Connection and protocol failures pass through unchanged, so `IsNetworkFailure` still
        // recognises them, as does any error once the token is cancelled. The rest become
        // `InvalidDataException`. Unlike `LoadZippedJsonContent`, this tries no second address.
        try
        {
            return (await downloader.Get(url + ".gz", token)).Body;
        }
        catch (Exception error) when (!ConfigDownloader.IsNetworkFailure(error) && !token.IsCancellationRequested)
        {
            throw new InvalidDataException($"Failed to load {url}. Error: {error.Message}", error);
        }
    }
}
