namespace Fivefold.Game.Core.Assets;

/// <summary>A source of assets by key. A view's template is asked for as an <c>ITemplate</c> of the view.</summary>
public interface IAssetProvider
{
    /// <summary>The asset, or null when the key holds none of that type.</summary>
    Task<T?> ProvideAsset<T>(string key, CancellationToken token = default) where T : class;

    /// <summary>Whether the asset can be had without a download.</summary>
    Task<bool> IsAssetLoaded(string key, CancellationToken token = default);

    void ReleaseAsset<T>(T loadedAsset) where T : class;
}
