namespace Fivefold.Game.Core.Assets;

/// <summary>A cache over an asset provider. It also remembers the keys that held nothing.</summary>
public abstract class AssetLoaderBase(IAssetProvider assetProvider) : IAssetLoader
{
    private readonly Dictionary<string, object?> _loadedAssets = [];

    public async Task<T?> LoadAssetAsync<T>(string key, CancellationToken token = default) where T : class
    {
        if (!_loadedAssets.ContainsKey(key))
        {
            var asset = await assetProvider.ProvideAsset<T>(key, token);
            if (token.IsCancellationRequested)
            {
                Release(asset);
                return null;
            }

            // Of two overlapping loads, the first to finish stays.
            _loadedAssets.TryAdd(key, asset);
        }

        return _loadedAssets[key] as T;
    }

    public void ReleaseAllLoadedAssets()
    {
        foreach (var asset in _loadedAssets.Values)
        {
            Release(asset);
        }

        _loadedAssets.Clear();
    }

    private void Release(object? asset)
    {
        if (asset is not null)
        {
            assetProvider.ReleaseAsset(asset);
        }
    }
}
