/*
 * Clears the cached bundles behind a key or label, waiting frame by frame until the catalogue's
 * operation ends, and throws if it failed.
 */
using Fivefold.Engine.Diagnostics;
using Fivefold.Engine.Frames;
using Fivefold.Game.Contracts.Configuration;
using Fivefold.Game.Contracts.Dlc;
using Fivefold.Sdks.AssetBundles;

namespace Fivefold.Game.Configuration.Dlc;

/// <inheritdoc/>
public sealed class ContentCleaner(IBundleCatalogue catalogue, FrameLoop frames) : IContentCleaner
{
    private const string Prefix = IAddressableResourceItem.LogTag;

    public async Task ClearDependencyCacheAsync(string assetKeyOrLabel)
    {
        var clearing = catalogue.ClearDependencyCache(assetKeyOrLabel);
        Log.Info($"{Prefix}Cleaning: {assetKeyOrLabel}");
        await frames.WaitUntil(() => clearing.Status != OperationStatus.None);
        // Released before the check, because a failed operation throws on the next line and would
        // otherwise stay unreleased.
        clearing.Release();
        clearing.ThrowIfFailed();
        Log.Info($"{Prefix}{assetKeyOrLabel} removed");
    }
}
