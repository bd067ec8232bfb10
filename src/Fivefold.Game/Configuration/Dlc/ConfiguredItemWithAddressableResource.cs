/*
 * Loads the downloadable resources that a configuration item links to, and tells listeners how far
 * each load has come. A derived item calls LoadAsset with one of its links: an asset that the
 * reference already holds is returned at once, otherwise the size and location lookup and the
 * download run side by side. Download polls the operation once per frame and raises the progress
 * events; a failure there does not throw but leaves the reference without an asset, which
 * LoadAsset turns into null. The unload methods release the asset through the same reference, so
 * the next LoadAsset starts a load again.
 */
using System.Reflection;
using System.Text.Json.Serialization;
using Fivefold.Engine;
using Fivefold.Engine.Diagnostics;
using Fivefold.Engine.Frames;
using Fivefold.Engine.Nodes;
using Fivefold.Engine.Resources;
using Fivefold.Game.Contracts.Configuration;
using Fivefold.Sdks.AssetBundles;

namespace Fivefold.Game.Configuration.Dlc;

/// <summary>An item whose public <see cref="DlcResourceLink"/> fields lead to downloadable resources.</summary>
public abstract class ConfiguredItemWithAddressableResource<TConfiguredItem>
    : ConfiguredItem<TConfiguredItem>, IAddressableResourceItem
    where TConfiguredItem : IdentifiedItem
{
    private const string Tag = IAddressableResourceItem.LogTag;

    /// <summary>The resource field's name and the window's name.</summary>
    [JsonIgnore]
    public Action<string, string>? OnAddressableLoadingRequested;

    /// <summary>The window's name.</summary>
    public event Action<string>? OnAddressableLoadingStarted;

    /// <summary>The resource's key and the progress from 0 to 1.</summary>
    public event Action<string, float>? OnAddressableLoadingProgressUpdated;

    /// <summary>The resource's key, the downloaded and the total bytes.</summary>
    public event Action<string, long, long>? OnAddressableLoadingSizeProgressUpdated;

    /// <summary>The resource's key and the name of the final status.</summary>
    public event Action<string, string>? OnAddressableLoadingEnded;

    public event AssetBundleLoadedHandler? OnAddressableAssetBundleLoaded;

    /// <summary>
    /// Looked up on each use, because items are configuration data and get nothing injected. The
    /// path is registered by the factory in DlcModuleGlobalInstaller, so the catalogue must have
    /// been resolved there first.
    /// </summary>
    private static IBundleCatalogue Catalogue =>
        GameEngine.Current.Resources.Load<IBundleCatalogue>(IBundleCatalogue.ResourcePath)
        ?? throw new InvalidOperationException("The downloadable-content module is not installed.");

    void IAddressableResourceItem.AddLoadingRequestedHandler(Action<string, string> handler) =>
        OnAddressableLoadingRequested += handler;

    /// <summary>Releases the resource of the field with that name, or of every field.</summary>
    public virtual void UnloadResources(string? dlcObjectFieldName = null)
    {
        foreach (var link in GetType().GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            // Without a name the field's name is compared with itself, so each link field matches;
            // with "defaultResource" only the field of that name does. Only public instance fields
            // are seen, so a link held in a property is not released here.
            if (link.FieldType == typeof(DlcResourceLink) && link.Name == (dlcObjectFieldName ?? link.Name))
            {
                UnloadResource((DlcResourceLink?)link.GetValue(this));
            }
        }
    }

    public virtual void UnloadResource(DlcResourceLink? resourceLink) => resourceLink?.assetReference?.ReleaseAsset();

    /// <summary>The resource; null when it could not be loaded, or is a template of another view.</summary>
    protected async Task<T?> LoadAsset<T>(
        DlcResourceLink? dlcResourceLink, string requestWindowName, string fieldName = "defaultResource")
        where T : class
    {
        // Raised before the link is checked, so listeners also hear of requests that then throw or
        // that find the asset already loaded.
        OnAddressableLoadingRequested?.Invoke(fieldName, requestWindowName);
        // Both a missing link and a link with an empty key end here, since the latter has no
        // reference.
        var reference = dlcResourceLink?.assetReference
            ?? throw new ArgumentException($"Item {id} links no resource as {fieldName}.", nameof(dlcResourceLink));
        var clock = GameEngine.Current.Clock;
        var start = clock.GetUtcNow();
        if (reference.Asset is null)
        {
            // Started before the download and not awaited yet, so that the size is asked for while
            // the bundle may still be remote; once downloaded it would count as cached.
            var bundleInfo = GetBundleInfo(reference);
            OnAddressableLoadingStarted?.Invoke(requestWindowName);
            await Download(reference, dlcResourceLink.key);
            // The time is taken here, before the lookup is awaited, so a slow lookup does not
            // lengthen it. The report itself is not awaited: the caller gets its asset without
            // waiting, and a failed lookup does not fail the load.
            var report = reference.Asset is null
                ? bundleInfo
                : LogAssetBundleLoaded(reference, bundleInfo, (clock.GetUtcNow() - start).TotalSeconds);
            report.Forget();
        }

        if (reference.Asset is not { } asset)
        {
            Log.Warning($"{Tag}Asset not found in {id}");
            return null;
        }

        Log.Info($"{Tag}Resource with ID {id} loaded in {DownloadReports.Seconds(clock.GetUtcNow() - start)} seconds");
        // A template of another view gives null through "as", while any other asset of the wrong
        // type throws an InvalidCastException.
        return typeof(T).IsAssignableTo(typeof(ITemplate<Node>)) ? (ITemplate<Node>)asset as T : (T)asset;
    }

    private static async Task<(string LoadPath, long Size)> GetBundleInfo(CatalogueReference reference)
    {
        var size = await Catalogue.GetDownloadSize(reference.Key).TakeResult();
        var failure = $"{Tag}Operation failed for object {reference.SubObjectName}";
        return (await DownloadReports.GetResourceLocation(Catalogue, reference.Key, failure), size);
    }

    private async Task Download(CatalogueReference reference, string key)
    {
        CatalogueOperation operation = reference.Load<object>(Catalogue);
        var sample = default(DownloadStatus);
        var reported = 0f;

        // An overlapping call replaces the reference's operation, and this one then follows that.
        while ((operation = reference.Operation ?? operation).Status == OperationStatus.None)
        {
            sample = operation.DownloadStatus;
            // The first fraction above 0 is reported, then only growth by a tenth: after 0.5 the
            // next report needs more than 0.55. After 0.95 it would need more than 1.045, so
            // listeners must take the end from OnAddressableLoadingEnded and not wait for a
            // progress of 1.
            if (sample.Fraction > reported * DownloadReports.ProgressStep)
            {
                reported = sample.Fraction;
                OnAddressableLoadingProgressUpdated?.Invoke(key, reported);
                OnAddressableLoadingSizeProgressUpdated?.Invoke(key, sample.DownloadedBytes, sample.TotalBytes);
                Log.Info(Tag + DownloadReports.DescribeProgress(key, reported));
            }

            await GameEngine.Current.Frames.NextFrame();
        }

        // Raised on failure too; the status name tells the two apart.
        OnAddressableLoadingEnded?.Invoke(key, operation.Status.ToString());
        // Repeats the last sample taken while the operation ran, which is 0 of 0 bytes when it had
        // ended before the first poll.
        OnAddressableLoadingSizeProgressUpdated?.Invoke(key, sample.DownloadedBytes, sample.TotalBytes);
    }

    private async Task LogAssetBundleLoaded(
        CatalogueReference reference, Task<(string LoadPath, long Size)> bundleInfo, double loadingTime)
    {
        var (loadPath, size) = await bundleInfo;
        Log.Info(Tag + DownloadReports.DescribeBundle(reference.AssetName, size, loadPath));
        // A size of 0 means that nothing had to be downloaded, so the bundle is logged but no
        // event is raised.
        if (size > 0)
        {
            // The bundle's name is the last path segment up to its first dot:
            // "a/b/icons.v2.bundle" gives "icons".
            OnAddressableAssetBundleLoaded?.Invoke(loadPath.Split('/')[^1].Split('.')[0], (float)loadingTime, size);
        }
    }
}
