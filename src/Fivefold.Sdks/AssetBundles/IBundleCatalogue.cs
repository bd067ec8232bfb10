using Fivefold.Engine.Nodes;

namespace Fivefold.Sdks.AssetBundles;

/// <summary>
/// Assets that are downloaded in bundles and kept on the device. Nothing here throws: a failure ends its operation as
/// failed, is told to <see cref="ErrorHandler"/> and is not remembered, so asking again tries again.
/// </summary>
public interface IBundleCatalogue
{
    /// <summary>Where the engine's resources hold the catalogue, for records that no container builds.</summary>
    const string ResourcePath = "AssetBundles/Catalogue";

    Action<CatalogueOperation, Exception> ErrorHandler { get; set; }

    /// <summary>Loads share one asset until each of them has been released.</summary>
    CatalogueOperation<T> LoadAsset<T>(string key, string subObjectName = "")
        where T : class;

    /// <summary>Builds a scene object in the active scene. Its template is released when it is destroyed.</summary>
    CatalogueOperation<Node> Instantiate(string key);

    /// <summary>The bytes that are still to be downloaded; 0 when everything is cached.</summary>
    CatalogueOperation<long> GetDownloadSize(string keyOrLabel);

    CatalogueOperation<ResourceLocation[]> Locate(string keyOrLabel);

    CatalogueOperation DownloadDependencies(string keyOrLabel);

    /// <summary>Removes the bundles from the device. Assets already loaded from them stay usable.</summary>
    CatalogueOperation ClearDependencyCache(string keyOrLabel);

    /// <summary>Releases one of the loads that gave this asset.</summary>
    void Release(object asset);

    /// <summary>Destroys what <see cref="Instantiate"/> built.</summary>
    void ReleaseInstance(Node instance);
}

/// <summary>Where an asset lies. It depends on its bundle, whose internal id is the bundle's address.</summary>
public sealed record ResourceLocation(string InternalId, params ResourceLocation[] Dependencies);
