/*
 * Loads scene object templates and places instances of them, keeping both in lists so that
 * UnloadAll can give them back to the catalogue. Templates and instances are released by different
 * calls, hence the two lists.
 */
using System.Numerics;
using Fivefold.Engine.Frames;
using Fivefold.Engine.Nodes;
using Fivefold.Engine.Resources;
using Fivefold.Game.Contracts.Dlc;
using Fivefold.Sdks.AssetBundles;

namespace Fivefold.Game.Configuration.Dlc;

/// <inheritdoc cref="ISceneObjectsContentLoader"/>
public sealed class SceneObjectsContentLoader(IBundleCatalogue catalogue, FrameLoop frames)
    : BaseContentLoader<ITemplate<Node>>(catalogue, frames), ISceneObjectsContentLoader
{
    private readonly List<ITemplate<Node>> _loadedAssets = [];
    private readonly List<Node> _instantiatedAssets = [];

    public async Task<ITemplate<Node>?> LoadSceneObject(string key)
    {
        var template = await LoadAsset(key);
        if (template is not null)
        {
            // A key loaded twice is listed twice and so released twice, once per load.
            _loadedAssets.Add(template);
        }

        return template;
    }

    public async Task InstantiateSceneObject(string key, Node parent, Vector3 position)
    {
        var operation = Catalogue.Instantiate(key);
        await operation.Ended;
        operation.ThrowIfFailed();
        var instance = operation.Result!;
        // The depth of the position is dropped. The world position is set before the parent, and
        // keepWorld then holds the instance there whatever the parent's own placement.
        instance.WorldPosition = new Vector2(position.X, position.Y);
        instance.SetParent(parent, keepWorld: true);
        _instantiatedAssets.Add(instance);
        GetAssetInfo(key);
    }

    public override void UnloadAll()
    {
        _loadedAssets.ForEach(Catalogue.Release);
        _loadedAssets.Clear();
        foreach (var instance in _instantiatedAssets)
        {
            // Hidden before its release, so that it does not stay visible should the node outlive
            // the call.
            instance.Active = false;
            Catalogue.ReleaseInstance(instance);
        }

        _instantiatedAssets.Clear();
        InvokeAssetLoadingProgress(0);
    }
}
