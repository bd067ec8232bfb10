namespace Fivefold.Game.Contracts.Dlc;

/// <summary>Downloads bundles before they are needed.</summary>
public interface IContentPreloader
{
    /// <summary>From 0 to 1, which only a download that has succeeded reaches.</summary>
    event Action<float>? OnAssetLoadingProgress;

    /// <summary>Fails when a bundle could not be downloaded and stored.</summary>
    Task PreloadContent(string assetKeyOrLabel);

    Task<long> GetRequiredDownloadBytesSize(string assetId);
}
