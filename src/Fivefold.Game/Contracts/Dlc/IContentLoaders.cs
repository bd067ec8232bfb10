using System.Numerics;
using Fivefold.Engine.Nodes;
using Fivefold.Engine.Rendering;
using Fivefold.Engine.Resources;

namespace Fivefold.Game.Contracts.Dlc;

/// <summary>Loads downloadable scene objects and keeps them until <see cref="UnloadAll"/>.</summary>
public interface ISceneObjectsContentLoader
{
    /// <summary>The template, or null when it could not be loaded.</summary>
    Task<ITemplate<Node>?> LoadSceneObject(string key);

    /// <summary>Builds one under the parent, at a position on the canvas, which is flat and ignores Z.</summary>
    Task InstantiateSceneObject(string key, Node parent, Vector3 position);

    /// <summary>Releases the templates and destroys the instances.</summary>
    void UnloadAll();
}

/// <summary>Loads downloadable sprites and keeps them by key.</summary>
public interface ISpritesContentLoader
{
    /// <summary>From 0 to 1. The last report of a load is 1, however it ended.</summary>
    event Action<float>? OnAssetLoadingProgress;

    /// <summary>The downloaded and the total bytes.</summary>
    event Action<long, long>? OnAssetLoadingSizeProgress;

    /// <summary>The sprite, or null when it could not be loaded; the next call then tries again.</summary>
    Task<Sprite?> LoadSprite(string key);

    /// <param name="sprite">The sprite's key.</param>
    void Unload(string sprite);

    void UnloadAll();

    void InvokeAssetLoadingProgress(float value);
}
