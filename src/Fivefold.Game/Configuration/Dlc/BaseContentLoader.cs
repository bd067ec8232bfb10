/*
 * Starts asset loads through a bundle catalogue and returns the results to derived loaders, which
 * decide what to load and implement UnloadAll. LoadAsset and LoadComponent pass the started
 * operation to Follow, which awaits its end while TrackProgressOfTheOperation polls it frame by
 * frame and raises the progress events. Logging of bundle size and address runs beside the load
 * and has no part in its result. With isReleaseAfterLoading the tracker also releases the
 * operation; without it, this class leaves the operation unreleased.
 */
using Fivefold.Engine.Diagnostics;
using Fivefold.Engine.Frames;
using Fivefold.Engine.Nodes;
using Fivefold.Engine.Resources;
using Fivefold.Sdks.AssetBundles;

namespace Fivefold.Game.Configuration.Dlc;

/// <summary>Loads single assets from bundles, reporting the progress and logging what each has cost.</summary>
public abstract class BaseContentLoader<T>(IBundleCatalogue catalogue, FrameLoop frames)
    where T : class
{
    /// <summary>
    /// The time between the end of an operation and its release, in which the waiting caller can
    /// still take the result and read the error.
    /// </summary>
    private const float ReleaseDelaySeconds = 1;

    /// <summary>From 0 to 1. The last report of a load is 1, however it ended.</summary>
    public event Action<float>? OnAssetLoadingProgress;

    /// <summary>The downloaded and the total bytes.</summary>
    public event Action<long, long>? OnAssetLoadingSizeProgress;

    protected IBundleCatalogue Catalogue => catalogue;

    public abstract void UnloadAll();

    /// <summary>
    /// An event can be raised only inside the class that declares it, so derived and outside code
    /// reports through this method. It carries the fraction alone, without byte counts.
    /// </summary>
    public void InvokeAssetLoadingProgress(float value) => OnAssetLoadingProgress?.Invoke(value);

    /// <summary>The asset, or null when it could not be loaded.</summary>
    protected async Task<T?> LoadAsset(string assetKey, bool isReleaseAfterLoading = false)
    {
        var operation = catalogue.LoadAsset<T>(assetKey);
        GetAssetInfo(assetKey);
        var asset = await Follow(operation, assetKey, isReleaseAfterLoading);
        // Adds a log line and changes nothing in the result. A failure with no remote reply text
        // gives no line here and shows only as a null asset.
        if (!string.IsNullOrEmpty(GetDownloadError(operation)))
        {
            Log.Error("Download error happened");
        }

        return asset;
    }

    /// <inheritdoc cref="LoadAsset(string, bool)"/>
    protected Task<T?> LoadAsset(CatalogueReference assetReference) =>
        Follow(assetReference.Load<T>(catalogue), assetReference.SubObjectName, isReleaseAfterLoading: false);

    /// <summary>Loads a scene object as the template of a certain view, and fails when it is not one.</summary>
    protected async Task<T> LoadComponent(string assetKey, bool isReleaseAfterLoading = false)
    {
        // Loaded as a plain node template and cast to T afterwards, so that a wrong type is
        // reported with the asset's key.
        var operation = catalogue.LoadAsset<ITemplate<Node>>(assetKey);
        GetAssetInfo(assetKey);
        return TakeComponent(await Follow(operation, assetKey, isReleaseAfterLoading), assetKey);
    }

    /// <inheritdoc cref="LoadComponent(string, bool)"/>
    protected async Task<T> LoadComponent(CatalogueReference assetReference, bool isReleaseAfterLoading = false)
    {
        var operation = assetReference.Load<ITemplate<Node>>(catalogue);
        LogAssetInfo(assetReference).Forget();
        var id = assetReference.SubObjectName;
        return TakeComponent(await Follow(operation, id, isReleaseAfterLoading), id);
    }

    /// <summary>Logs the size, status and address of the key's bundle, without holding the caller up.</summary>
    protected void GetAssetInfo(string assetKey) => LogAssetInfo(assetKey).Forget();

    /// <summary>
    /// A failed load and an object of another type end in the same exception, so LoadComponent
    /// never returns null, unlike LoadAsset.
    /// </summary>
    private static T TakeComponent(ITemplate<Node>? sceneObject, string id) =>
        sceneObject as T ?? throw new NullReferenceException(
            $"No {typeof(T).FullName} could be taken from the scene object loaded for {id}.");

    /// <summary>
    /// Walks inward from the operation's error to the first RemoteProviderException and returns its
    /// reply text. Null can mean that there was no error, or that no such exception was in the
    /// chain.
    /// </summary>
    private static string? GetDownloadError(CatalogueOperation operation)
    {
        for (Exception? error = operation.Error; error is not null; error = error.InnerException)
        {
            if (error is RemoteProviderException remote)
            {
                return remote.Reply.Error;
            }
        }

        return null;
    }

    private async Task<TAsset?> Follow<TAsset>(
        CatalogueOperation<TAsset> operation, string assetsId, bool isReleaseAfterLoading)
    {
        // Not awaited, because the tracker may still be waiting to release the operation when the
        // result is due.
        TrackProgressOfTheOperation(operation, assetsId, isReleaseAfterLoading).Forget();
        await operation.Ended;
        return operation.Result;
    }

    private async Task TrackProgressOfTheOperation(
        CatalogueOperation operation, string assetsId, bool isReleaseAfterLoading)
    {
        // If the operation has already ended at the first check, this stays at its default and the
        // final report gives 0 of 0 bytes.
        var sample = default(DownloadStatus);
        var reported = 0f;
        while (operation is { IsValid: true, Status: OperationStatus.None })
        {
            sample = operation.DownloadStatus;
            // The step is a factor on the last reported fraction, not an amount added to it. At
            // the start the threshold is 0, so the first fraction above zero is reported; after
            // that the threshold grows with each report.
            if (sample.Fraction > reported * (float)DownloadReports.ProgressStep)
            {
                reported = sample.Fraction;
                Report(reported, sample);
                Log.Info(DownloadReports.DescribeProgress(assetsId, reported));
            }

            await frames.NextFrame();
        }

        // The byte counts come from the last poll, so they can lag behind the fraction of 1.
        Report(1, sample);
        if (isReleaseAfterLoading)
        {
            // Reached after a failed operation as well, which is then released in the same way.
            await frames.Delay(ReleaseDelaySeconds);
            operation.Release();
        }
    }

    private void Report(float progress, DownloadStatus sample)
    {
        InvokeAssetLoadingProgress(progress);
        OnAssetLoadingSizeProgress?.Invoke(sample.DownloadedBytes, sample.TotalBytes);
    }

    private async Task LogAssetInfo(string assetKey)
    {
        var size = await GetBundleSize(assetKey);
        var loadPath = await DownloadReports.GetResourceLocation(catalogue, assetKey, "Operation failed");
        Log.Info(DownloadReports.DescribeBundle(assetKey, size, loadPath));
    }

    /// <summary>
    /// Unlike the overload for a key, this one logs size and status without looking up the load
    /// path.
    /// </summary>
    private async Task LogAssetInfo(CatalogueReference assetReference)
    {
        var size = await GetBundleSize(assetReference.Key);
        Log.Info($"Asset {assetReference} info: bundle size => {DownloadReports.Megabytes(size)} , "
            + $"status => {DownloadReports.GetBundleStatus(size)}");
    }

    private Task<long> GetBundleSize(string assetId) => catalogue.GetDownloadSize(assetId).TakeResult();
}
