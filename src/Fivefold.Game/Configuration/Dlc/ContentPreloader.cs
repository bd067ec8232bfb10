/*
 * Downloads the bundles behind a key or label ahead of their use. PreloadContent first asks for
 * the bytes still missing and skips the download when there are none; otherwise Download polls the
 * operation each frame and raises OnAssetLoadingProgress. A failure is logged and also reaches the
 * caller.
 */
using Fivefold.Engine.Diagnostics;
using Fivefold.Engine.Frames;
using Fivefold.Game.Contracts.Configuration;
using Fivefold.Game.Contracts.Dlc;
using Fivefold.Sdks.AssetBundles;

namespace Fivefold.Game.Configuration.Dlc;

/// <inheritdoc/>
public sealed class ContentPreloader(IBundleCatalogue catalogue, FrameLoop frames, TimeProvider clock)
    : IContentPreloader
{
    private const string Prefix = IAddressableResourceItem.LogTag;

    /// <summary>
    /// Raised only by an actual download: when the content is already cached, no progress is sent,
    /// not even the final 1.
    /// </summary>
    public event Action<float>? OnAssetLoadingProgress;

    public async Task PreloadContent(string assetKeyOrLabel)
    {
        var start = clock.GetUtcNow();
        try
        {
            if (await GetRequiredDownloadBytesSize(assetKeyOrLabel) > 0)
            {
                await Download(assetKeyOrLabel);
            }
            else
            {
                Log.Info($"{Prefix}Content already cached, no need to preload dependencies");
            }

            var seconds = DownloadReports.Seconds(clock.GetUtcNow() - start);
            Log.Info($"{Prefix}Resource {assetKeyOrLabel} preloaded in {seconds} seconds");
        }
        catch (Exception error)
        {
            Log.Error($"{Prefix}Error while preloading {assetKeyOrLabel} : {error.Message}");
            // Rethrown so that the awaiting caller does not take the content for preloaded.
            throw;
        }
    }

    public Task<long> GetRequiredDownloadBytesSize(string assetId) => catalogue.GetDownloadSize(assetId).TakeResult();

    private async Task Download(string assetKeyOrLabel)
    {
        var operation = catalogue.DownloadDependencies(assetKeyOrLabel);
        var reported = 0f;
        while (operation.Status == OperationStatus.None)
        {
            // Reports growth by more than a tenth: after 0.2 the next needs more than 0.22.
            if (operation.DownloadStatus.Fraction is var fraction && fraction > reported * DownloadReports.ProgressStep)
            {
                reported = fraction;
                OnAssetLoadingProgress?.Invoke(reported);
                Log.Info($"{Prefix}Preloading {assetKeyOrLabel} : {DownloadReports.Percent(reported)}%");
            }

            await frames.NextFrame();
        }

        // Release comes first so that a failed operation is released too.
        operation.Release();
        operation.ThrowIfFailed();
        // Sent explicitly, since the step rule mostly swallows the end: after 0.95 a fraction of 1
        // is too small a rise.
        OnAssetLoadingProgress?.Invoke(1);
    }
}
