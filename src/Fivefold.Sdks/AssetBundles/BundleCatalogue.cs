/*
 * Finds assets by key or label in a remote catalogue, fetches the bundles that contain them and
 * hands out the loaded objects. Each public request goes through Start, which returns an operation
 * at once and ends it with a result or a failure. CatalogueSource resolves names, BundleStore
 * supplies bytes from cache or host, and LoadedAssets keeps track of what is held. What a load
 * holds is given back through Release, or by destroying the instance.
 */
using Fivefold.Engine;
using Fivefold.Engine.Diagnostics;
using Fivefold.Engine.Frames;
using Fivefold.Engine.Nodes;
using Fivefold.Engine.Resources;
using Fivefold.Sdks.AssetBundles.Formats;

namespace Fivefold.Sdks.AssetBundles;

/// <summary>Zip bundles of data from an HTTP host. It touches neither network nor disk until it is asked.</summary>
public sealed class BundleCatalogue : IBundleCatalogue
{
    private readonly GameEngine _engine;
    private readonly BundleCache _cache;
    private readonly CatalogueSource _source;
    private readonly BundleStore _store;
    private readonly LoadedAssets _loaded = new();

    /// <param name="remoteLoadPath">The address under which the catalogue and the bundles lie; asked each time.</param>
    public BundleCatalogue(GameEngine engine, Func<string> remoteLoadPath)
    {
        _engine = engine;
        // One cache serves both the source and the store, so catalogues and bundles lie under the
        // same folder.
        _cache = new BundleCache(engine.Files, Path.Combine(engine.DataFolder, "AssetBundles"));
        _source = new CatalogueSource(engine, _cache, remoteLoadPath);
        _store = new BundleStore(engine, _cache, _source);
    }

    public Action<CatalogueOperation, Exception> ErrorHandler { get; set; } = (_, error) => Log.Exception(error);

    public CatalogueOperation<T> LoadAsset<T>(string key, string subObjectName = "")
        where T : class => Start($"Loading {key}", operation => Load<T>(key, subObjectName, operation));

    public CatalogueOperation<Node> Instantiate(string key) => Start($"Instantiating {key}", async operation =>
    {
        var instance = (await Load<ITemplate<Node>>(key, "", operation)).Create();
        // Tied to destruction, so the template is released however the node ends; ReleaseInstance
        // therefore only has to destroy it.
        instance.Destroyed += operation.Release;
        return _engine.Scenes.ActiveScene.Add(instance);
    });

    /// <summary>
    /// Counts each bundle once, however many matching assets it has, and leaves out those on disk.
    /// Bundles of 300 and 200 bytes, the first of them cached, give 200.
    /// </summary>
    public CatalogueOperation<long> GetDownloadSize(string keyOrLabel) => Start($"Measuring {keyOrLabel}", async _ =>
        (await FindBundles(keyOrLabel)).Where(bundle => !_cache.Holds(bundle)).Sum(bundle => bundle.Size));

    /// <summary>
    /// The outer location is the asset's file, and the one nested in it is the address of its
    /// bundle.
    /// </summary>
    public CatalogueOperation<ResourceLocation[]> Locate(string keyOrLabel) => Start(
        $"Locating {keyOrLabel}",
        async _ => Array.ConvertAll(await _source.Find(keyOrLabel), place =>
            new ResourceLocation(place.Asset.File, new ResourceLocation(_source.UrlOf(place.Bundle.FileName)))));

    public CatalogueOperation DownloadDependencies(string keyOrLabel) =>
        ForEachBundle("Downloading", keyOrLabel, _store.Get);

    /// <summary>
    /// Only the copies on disk go; assets already loaded stay in _loaded and remain usable.
    /// </summary>
    public CatalogueOperation ClearDependencyCache(string keyOrLabel) =>
        ForEachBundle("Clearing", keyOrLabel, (bundle, _) => _store.Remove(bundle));

    public void Release(object asset) => _loaded.Release(asset);

    public void ReleaseInstance(Node instance) => instance.Destroy();

    private async Task<T> Load<T>(string key, string subObjectName, CatalogueOperation operation)
        where T : class
    {
        // A label can match several assets; the first one is loaded.
        var (bundle, entry) = (await _source.Find(key))[0];
        // The bundle's hash is part of the identity, so the same file from a newer edition counts
        // as a different asset.
        var id = new AssetId(bundle.Hash, entry.File, subObjectName);
        var asset = _loaded.Find(id);
        if (asset is null)
        {
            var bytes = await _store.Get(bundle, operation);
            // Unpacking runs on a pool thread, to keep a large asset from holding up the frame.
            var read = await _engine.Frames.WaitFor(Task.Run(() =>
            {
                using var reader = new BundleReader(bytes);
                return reader.Read(entry, subObjectName);
            }));

            // Another load of it may have finished meanwhile.
            asset = _loaded.Find(id) ?? read;
        }

        // The kind is checked before Hold, so a request for the wrong type fails without leaving a
        // hold behind.
        var wanted = asset as T ?? throw new KeyNotFoundException($"The asset is of another kind: {entry.Kind}.");
        _loaded.Hold(id, asset, operation);
        return wanted;
    }

    /// <summary>
    /// Several assets may share a bundle; without Distinct it would be measured or processed once
    /// for each.
    /// </summary>
    private async Task<BundleEntry[]> FindBundles(string keyOrLabel) =>
        [.. (await _source.Find(keyOrLabel)).Select(place => place.Bundle).Distinct()];

    private CatalogueOperation<int> ForEachBundle(
        string verb, string keyOrLabel, Func<BundleEntry, CatalogueOperation, Task> work) =>
        Start($"{verb} {keyOrLabel}", async operation =>
        {
            var bundles = await FindBundles(keyOrLabel);
            // The bundles are worked on side by side. If one fails, the others still run to their
            // end before the operation fails.
            await Task.WhenAll(bundles.Select(bundle => work(bundle, operation)));
            return bundles.Length;
        });

    /// <summary>
    /// Turns a piece of work into an operation. Run is not awaited, so the caller gets the
    /// operation while the work goes on; work that never has to wait is already over by then.
    /// </summary>
    private CatalogueOperation<T> Start<T>(string description, Func<CatalogueOperation, Task<T>> work)
    {
        var operation = new CatalogueOperation<T>();
        Run().Forget();
        return operation;

        async Task Run()
        {
            CatalogueException? failure = null;
            try
            {
                operation.Result = await work(operation);
            }
            catch (Exception error)
            {
                // Exceptions do not escape to the caller of the public method: they are wrapped
                // with the description, such as "Loading hero", and travel through the operation.
                failure = new CatalogueException(description, error);
            }

            // Reached on success and failure alike, so no operation is left open. ErrorHandler is
            // read only now, so one set during the work still applies.
            operation.End(failure, ErrorHandler);
        }
    }
}
