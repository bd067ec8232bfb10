namespace Fivefold.Game.Core.Assets;

/// <summary>Loads assets by key and keeps them.</summary>
public interface IAssetLoader
{
    /// <summary>The asset; null when there is none of that type, or when the token was cancelled meanwhile.</summary>
    Task<T?> LoadAssetAsync<T>(string key, CancellationToken token = default) where T : class;

    void ReleaseAllLoadedAssets();
}
