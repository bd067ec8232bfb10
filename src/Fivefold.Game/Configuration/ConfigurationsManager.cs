/*
 * Loads the configuration through the bound providers, highest priority first, and repeats whole
 * rounds until one succeeds or the token is cancelled. LoadCollections picks the provider and
 * LoadFrom makes its attempts: the loader fetches, the distributor hands the records out, and only
 * then is the download committed. HandleFailure prepares the loader for the next attempt.
 * _currentProvider is the last provider tried, and the properties about the loaded content answer
 * from it. Reset must come before another load, because a loader whose IsLoaded is still true
 * counts as a success without a new hand-out.
 */
using Fivefold.Engine.Diagnostics;
using Fivefold.Engine.Frames;
using Fivefold.Game.Configuration.Loading;
using Fivefold.Game.Contracts.Configuration;
using Fivefold.Game.Contracts.Services;
using ProtoBuf;

namespace Fivefold.Game.Configuration;

/// <summary>Drives the providers until one delivers, falling back to its cache once when the network fails.</summary>
public sealed class ConfigurationsManager(
    IEnumerable<IConfigProvider> providers,
    ConfigHostAddress address,
    ConfigurationDistributor distributor,
    ICrashlyticsManager crashlyticsManager,
    FrameLoop frames) : IConfigurationsManager
{
    private const int FailuresPerRound = 5;
    private const float RetrySeconds = 1;

    /// <summary>
    /// Providers that have used up their one attempt from the cache. Entries are not removed, so a
    /// later LoadCollections gives them no second one.
    /// </summary>
    private readonly HashSet<IConfigProvider> _isTriedLoadCache = [];
    private IConfigProvider? _currentProvider;
    private Func<Task>? _errorsHandler;
    /// <summary>
    /// Counts failures across providers and calls and is not set back. After 2 failures in an
    /// earlier load, the next one gives up at its third, when the count reaches 5.
    /// </summary>
    private int _loadingConfigsAttemts;

    public event Action? OnConfigurationsLoaded;

    public event AssetBundleLoadedHandler? OnAddressableAssetBundleLoaded
    {
        add => distributor.OnAddressableAssetBundleLoaded += value;
        remove => distributor.OnAddressableAssetBundleLoaded -= value;
    }

    public bool Inited { get; private set; }

    public string? CurrentSegment => _currentProvider?.Loader.CurrentSegment;

    public string? CurrentMediaSource => _currentProvider?.Loader.CurrentMediaSource;

    /// <summary>
    /// The values are the loader's records for each configuration, typed as object, rather than
    /// version numbers. Null until a provider has been tried.
    /// </summary>
    public Dictionary<string, object>? ConfigsVersions =>
        _currentProvider?.Loader.Configs.ToDictionary(config => config.Key, object (config) => config.Value);

    public string[]? SegmentNames =>
        _currentProvider?.Loader.Segments?.Select(segment => segment.segmentName).ToArray();

    /// <summary>
    /// Holds one observer, so a second registration replaces the first. Its task takes the place of
    /// the pause between rounds, and the next round waits for it to complete.
    /// </summary>
    public void RegisterErrorsObserver(Func<Task> observer) => _errorsHandler = observer;

    /// <summary>
    /// Resets the loader of the last provider tried and no other. The failure count and the record
    /// of cache attempts stay as they are.
    /// </summary>
    public void Reset()
    {
        _currentProvider?.Loader.Reset();
        Inited = false;
    }

    public async Task LoadCollections(
        string? segmentId, string? mediaSource, string? previousMediaSource, bool isNewUser, CancellationToken token)
    {
        var player = new SegmentQuery(segmentId, mediaSource, previousMediaSource, isNewUser);
        while (!token.IsCancellationRequested)
        {
            // Built anew for each round, so changed debug arguments take effect without a new
            // call.
            var baseUrl = address.GetConfigsBaseLink();
            foreach (var provider in providers.OrderByDescending(provider => provider.Priority))
            {
                _currentProvider = provider;
                var isLoaded = await LoadFrom(provider, baseUrl, player, token);
                // Tested before isLoaded, so that a load which ends after cancellation neither
                // sets Inited nor raises the event.
                if (token.IsCancellationRequested)
                {
                    return;
                }

                if (isLoaded)
                {
                    // Set before the event, so that its subscribers already find it true.
                    Inited = true;
                    Log.Info($"[Configurations] Configurations loaded by: {provider.ContentType}");
                    OnConfigurationsLoaded?.Invoke();
                    return;
                }
            }

            crashlyticsManager.SendException(
                new InvalidOperationException($"No one config provider loaded configs.Providers: {providers.Count()}"));
            await (_errorsHandler?.Invoke() ?? frames.Delay(RetrySeconds));
        }
    }

    /// <summary>Makes attempts a second apart. False when cancelled, or at a fifth failure of this run.</summary>
    private async Task<bool> LoadFrom(
        IConfigProvider provider, string baseUrl, SegmentQuery player, CancellationToken token)
    {
        var loader = provider.Loader;
        while (!loader.IsLoaded && !token.IsCancellationRequested)
        {
            try
            {
                await loader.LoadAndCache(baseUrl, provider.PersistentDataConfigsFolder, player, token);
                if (!token.IsCancellationRequested)
                {
                    // Throws when the content is rejected, which skips the commit below and leads
                    // to HandleFailure.
                    distributor.HandOut(provider);
                    loader.CommitDownload();
                    loader.CleanupLoadedCache();
                }
            }
            catch (Exception error) when (!token.IsCancellationRequested)
            {
                // Read first, because HandleFailure sets the offline mode for the next attempt.
                var wasOffline = loader.IsOfflineMode;
                HandleFailure(provider, error);
                // HandleFailure has already run at this point, so the loader is also reset when
                // the provider gives up and is tried again in a later round.
                if (++_loadingConfigsAttemts % FailuresPerRound == 0)
                {
                    ReportGivingUp(provider, wasOffline, error);
                    return false;
                }

                await frames.Delay(RetrySeconds);
            }
            catch (Exception)
            {
                // The attempt failed after its caller had lost interest.
                return false;
            }
        }

        return loader.IsLoaded;
    }

    /// <summary>
    /// Reports a provider's own failure for Protobuf alone; a round in which no provider delivered
    /// is reported by LoadCollections.
    /// </summary>
    private void ReportGivingUp(IConfigProvider provider, bool wasOffline, Exception error)
    {
        if (provider.ContentType == ConfigurationContentType.Protobuf)
        {
            crashlyticsManager.SendException(new ProtoException(
                $"Protobuf config didn't load. IsOffline: {wasOffline}Fallback to json.\n{error.Message}"));
        }
    }

    /// <summary>Prepares the next attempt, which reads the cache after the first network failure.</summary>
    private void HandleFailure(IConfigProvider provider, Exception error)
    {
        var loader = provider.Loader;
        var name = provider.GetType().Name;
        Log.Error($"Error while loading configs by provider: {name}.\nIsOffline: {loader.IsOfflineMode}\n"
            + $"Error:\n{error.Message}");

        // A cache whose records were rejected would go on serving them.
        if (error is DamagedCacheException || loader.HoldsCachedRecords)
        {
            loader.CleanupStoredData(provider.PersistentDataConfigsFolder);
        }

        // Add is reached only for a network failure and answers true once per provider. The first
        // such failure turns offline mode on; if the cache attempt fails as well, tryCache is
        // false and the next attempt goes back to the network.
        var tryCache = ConfigDownloader.IsNetworkFailure(error) && _isTriedLoadCache.Add(provider);
        if (tryCache)
        {
            Log.Info($"Try load cached configs for provider {name}");
        }

        loader.SetOfflineMode(tryCache);
        // LoadFrom loops on IsLoaded. Were it still true after the distributor had refused the
        // records, the loop would end and report success.
        loader.Reset();
        loader.CleanupLoadedCache();
    }
}
