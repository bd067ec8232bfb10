using Fivefold.Engine.Diagnostics;
using Fivefold.Engine.Nodes;
using Fivefold.Engine.Resources;

namespace Fivefold.Game.Core.Assets;

/// <summary>Provides the application's built-in resources. A load, once started, is not cancelled.</summary>
public sealed class ResourcesAssetProvider(ResourceLibrary resources) : IAssetProvider
{
    public async Task<T?> ProvideAsset<T>(string key, CancellationToken token = default) where T : class
    {
        var asset = await resources.LoadAsync<object>(key);

        // Who asks for any tree of nodes at all is only looking; who names a kind counts on finding it.
        if (asset is null && typeof(T) != typeof(ITemplate<Node>))
        {
            Log.Error($"Can't found asset {key} \n Nothing is registered under this path.");
        }

        return asset as T;
    }

    public Task<bool> IsAssetLoaded(string key, CancellationToken token = default) => Task.FromResult(true);

    public void ReleaseAsset<T>(T loadedAsset) where T : class => resources.Unload(loadedAsset);
}
