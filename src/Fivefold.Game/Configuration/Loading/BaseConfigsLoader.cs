/*
 * Loads the configurations of a player's segment, from the server or from the local cache, into a
 * dictionary by configuration name. Load gets the segment list, settles the segment, clears the
 * old records, and then downloads a batch only when online with a cache that is missing or
 * outdated. A downloaded batch is not stored at once: the write waits in _rewriteLocalCache until
 * CommitDownload is called. Callers should check IsLoaded after LoadAndCache, which returns
 * normally after a cancellation or an empty segment list as well.
 */
using Fivefold.Engine.Diagnostics;
using Fivefold.Engine.Storage;
using Fivefold.Game.Configuration.Segmentation;

namespace Fivefold.Game.Configuration.Loading;

/// <summary>The course of one load attempt. A derived loader supplies the transport and the format.</summary>
public abstract partial class BaseConfigsLoader(ConfigCacheFiles cache, UserSegmentService segmentService)
    : IConfigsLoader
{
    public const string IgnoreMediaSource = "ignore";

    private readonly OrderedDictionary<string, BatchedConfig[]> _configs = [];
    /// <summary>
    /// Set only while the held records came from a download, which is how HoldsCachedRecords tells
    /// the sources apart. A commit does not clear it; the next cleanup does.
    /// </summary>
    private Action? _rewriteLocalCache;

    public bool IsOfflineMode { get; private set; }

    public bool IsLoaded { get; private set; }

    public SegmentFileElement[]? Segments { get; private set; }

    public IReadOnlyDictionary<string, BatchedConfig[]> Configs => _configs;

    public bool HoldsCachedRecords => IsLoaded && _configs.Count > 0 && _rewriteLocalCache is null;

    public string? CurrentSegment { get; private set; }

    public string? CurrentMediaSource { get; private set; }

    protected ConfigCacheFiles Cache => cache;

    /// <summary>What the name of every cache file ends in.</summary>
    protected abstract string CacheExtension { get; }

    private string SegmentsCacheFile => "segments" + CacheExtension;

    /// <summary>
    /// Drops only the flag; the records stay readable until the next load replaces them.
    /// </summary>
    public void Reset() => IsLoaded = false;

    public void SetOfflineMode(bool isOffline) => IsOfflineMode = isOffline;

    public void CleanupStoredData(string folder) => cache.DeleteFolder(folder);

    public void CommitDownload() => _rewriteLocalCache?.Invoke();

    public void CleanupLoadedCache()
    {
        _configs.Clear();
        _rewriteLocalCache = null;
    }

    public async Task LoadAndCache(string baseUrl, string folder, SegmentQuery player, CancellationToken token)
    {
        try
        {
            // Only this token's cancellation is swallowed. An OperationCanceledException from
            // elsewhere, such as a transport's timeout, reaches the caller.
            await Load(baseUrl, folder, player, token);
        }
        catch (OperationCanceledException) when (token.IsCancellationRequested)
        {
            // Whoever cancelled has moved on to another load.
        }
    }

    /// <summary>The segment list, and the bytes from which <see cref="LoadCachedSegments"/> reads it again.</summary>
    protected abstract Task<(SegmentFileElement[] List, byte[] Bytes)> DownloadSegments(
        string baseUrl, CancellationToken token);

    /// <summary>Downloads a segment's batch from its address, which has no extension yet.</summary>
    protected abstract Task<Configs> LoadConfigs(string batchUrl, CancellationToken token);

    protected abstract void TryToMigrateOldUser(string folder);

    protected abstract byte[] Serialize(BatchedConfig record);

    protected abstract BatchedConfig Deserialize(byte[] bytes);

    protected abstract SegmentFileElement[] LoadCachedSegments(string path);

    private async Task Load(string baseUrl, string folder, SegmentQuery player, CancellationToken token)
    {
        token.ThrowIfCancellationRequested();
        CurrentMediaSource = player.MediaSource;
        var segmentsPath = $"{folder}/{SegmentsCacheFile}";
        var (segments, segmentsBytes) = await LoadSegments(baseUrl, segmentsPath, token);
        // Checked again after each await, so that a cancelled load whose transport still finished
        // does not overwrite the state of the load that followed it.
        token.ThrowIfCancellationRequested();
        if (segments.Length == 0)
        {
            // The previous segment and records stay untouched, and IsLoaded keeps the value it
            // had.
            return;
        }

        Segments = segmentService.Segments = segments;
        CurrentSegment = IsOfflineMode
            ? player.SegmentId
            : segmentService.CheckUserSegment(
                player.SegmentId, player.MediaSource, player.PreviousMediaSource, player.IsNewUser);
        // The player's own source is visible only until the segment is settled, or after a load
        // that stopped before this point.
        CurrentMediaSource = IgnoreMediaSource;
        // Must precede the filling below, since AddConfigToDictionary appends and would mix old
        // records with new. It also discards a download that was never committed.
        CleanupLoadedCache();
        TryToMigrateOldUser(folder);

        if (!IsOfflineMode && NeedToRewriteLocalCache(folder, segmentsPath))
        {
            var segment = Uri.EscapeDataString(SafeName.Require(CurrentSegment));
            var batch = (await LoadConfigs($"{baseUrl}/batched/{segment}", token)).ConfigDescription;
            token.ThrowIfCancellationRequested();
            // Built before any record is added, so that an exception over a name leaves the
            // dictionary empty.
            var paths = Array.ConvertAll(
                batch, record => GetConfigCachedFileByNameAndVariant(folder, record.config, record.variantName));
            Array.ForEach(batch, AddConfigToDictionary);
            _rewriteLocalCache = () => RewriteLocalCache(folder, segmentsPath, segmentsBytes, paths, batch);
        }
        else
        {
            // The records read here serve only to name the files; CacheConfig reads each file
            // again, adds what it holds and deletes those that are empty.
            CacheConfig(folder, LoadAllCachedConfigBatches(folder));
            if (IsOfflineMode)
            {
                Log.Info("[Configurations] Loaded cache (offline mode)");
            }
        }

        IsLoaded = true;
    }

    /// <summary>
    /// Offline there are no bytes to pass on; they matter only to the download branch, which stores
    /// them as the cached list.
    /// </summary>
    private async Task<(SegmentFileElement[] List, byte[] Bytes)> LoadSegments(
        string baseUrl, string segmentsPath, CancellationToken token) =>
        IsOfflineMode ? (LoadCachedSegments(segmentsPath), []) : await DownloadSegments(baseUrl, token);

    /// <summary>
    /// Records of one configuration keep their order of arrival: A/x, B/x, A/y give A two records,
    /// x then y. A new array is built each time, so one handed out earlier does not change.
    /// </summary>
    private void AddConfigToDictionary(BatchedConfig record) =>
        _configs[record.config] = [.. _configs.GetValueOrDefault(record.config, []), record];
}
