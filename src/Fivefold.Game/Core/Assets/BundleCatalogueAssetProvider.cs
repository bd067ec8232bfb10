/*
 * Turns the catalogue's operations into tasks: a request starts an operation, WaitFor watches its
 * status through the frame loop until it leaves None, and only then is the result or error read.
 */
using Fivefold.Engine.Frames;
using Fivefold.Sdks.AssetBundles;

namespace Fivefold.Game.Core.Assets;

/// <summary>Provides downloadable assets. A failed download is an error, lest a loader remember it as absent.</summary>
public sealed class BundleCatalogueAssetProvider(IBundleCatalogue catalogue, FrameLoop frames) : IAssetProvider
{
    public async Task<T?> ProvideAsset<T>(string key, CancellationToken token = default) where T : class
    {
        var load = catalogue.LoadAsset<T>(key);
        await WaitFor(load, token);
        // A key that is not found gives the result without a throw; every other error is thrown.
        return load.Error is { IsNotFound: false } error ? throw error : load.Result;
    }

    public async Task<bool> IsAssetLoaded(string key, CancellationToken token = default)
    {
        var query = GetDownloadSize(key);
        await WaitFor(query, token);
        // Zero bytes left to download means the asset is already at hand.
        return await query.TakeResult() == 0;
    }

    public void ReleaseAsset<T>(T loadedAsset) where T : class => catalogue.Release(loadedAsset);

    public CatalogueOperation<long> GetDownloadSize(string key) => catalogue.GetDownloadSize(key);

    private async Task WaitFor(CatalogueOperation operation, CancellationToken token)
    {
        try
        {
            await frames.WaitUntil(() => operation.Status != OperationStatus.None, token);
        }
        catch (OperationCanceledException)
        {
            // The caller never receives the operation of a cancelled wait, so it is released here.
            operation.Release();
            throw;
        }
    }
}
