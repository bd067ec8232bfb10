using Fivefold.Game.Configuration.Segmentation;

namespace Fivefold.Game.Configuration.Loading;

/// <summary>Makes one attempt at a time to get a player's configurations, from the host or from its cache.</summary>
public interface IConfigsLoader
{
    /// <summary>Only the cache is read, for the stored segment.</summary>
    bool IsOfflineMode { get; }

    /// <summary>An attempt has completed since the last <see cref="Reset"/>.</summary>
    bool IsLoaded { get; }

    /// <summary>The records of the last attempt by configuration name, in the order of their arrival.</summary>
    IReadOnlyDictionary<string, BatchedConfig[]> Configs { get; }

    /// <summary>The records were read from the cache, not downloaded.</summary>
    bool HoldsCachedRecords { get; }

    string? CurrentSegment { get; }

    string? CurrentMediaSource { get; }

    /// <summary>The last segment list that was read.</summary>
    SegmentFileElement[]? Segments { get; }

    /// <summary>One attempt. Without segments, or when cancelled, it ends quietly and not loaded.</summary>
    Task LoadAndCache(string baseUrl, string folder, SegmentQuery player, CancellationToken token);

    /// <summary>The game has accepted the records, so downloaded ones may now take the place of the cache.</summary>
    void CommitDownload();

    void SetOfflineMode(bool isOffline);

    /// <summary>Releases <see cref="Configs"/>.</summary>
    void CleanupLoadedCache();

    /// <summary>Deletes the cache folder.</summary>
    void CleanupStoredData(string folder);

    void Reset();
}

/// <summary>What is known about a player when the segment is chosen.</summary>
public sealed record SegmentQuery(string? SegmentId, string? MediaSource, string? PreviousMediaSource, bool IsNewUser);
