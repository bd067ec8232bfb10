/*
 * Covers the loading, caching and release of assets, and the scene root under which created views
 * are placed. The loader tests register factories with the engine's resources, so a fresh object
 * or a counter reveals whether an asset came from the cache or was made again.
 */
using Fivefold.Engine.Nodes;
using Fivefold.Engine.Resources;
using Fivefold.Engine.Widgets;
using Fivefold.Game.Core.Assets;
using Fivefold.Testing;

namespace Fivefold.Game.Tests.Core;

public sealed class AssetTests
{
    [Fact]
    public void OverlappingAndLaterLoadsShareOneAssetUntilItIsReleased()
    {
        using var host = new HeadlessEngine();
        host.Engine.Resources.Add("list", () => new List<int>());
        var loader = new Loader(host);

        var both = host.Await(Task.WhenAll(Load(), Load()));
        // Already completed without a frame being run, because the asset is in the cache.
        Assert.True(Load().IsCompleted);
        Assert.Same(both[0], both[1]);
        // A cached asset requested as the wrong type gives null instead of an exception.
        Assert.Null(host.Await(loader.LoadAssetAsync<string>("list")));

        loader.ReleaseAllLoadedAssets();
        Assert.NotSame(both[0], host.Await(Load()));

        Task<List<int>?> Load() => loader.LoadAssetAsync<List<int>>("list");
    }

    /// <summary>
    /// The cancelled load still makes "copy 1" but returns null. Getting "copy 2" next proves that
    /// the first was not cached.
    /// </summary>
    [Fact]
    public void ACancelledLoadReleasesWhatArrivesAndCachesNothing()
    {
        using var host = new HeadlessEngine();
        var made = 0;
        host.Engine.Resources.Add("text", () => $"copy {++made}");
        var loader = new Loader(host);

        Assert.Null(host.Await(loader.LoadAssetAsync<string>("text", new CancellationToken(true))));
        Assert.Equal("copy 2", host.Await(loader.LoadAssetAsync<string>("text")));
    }

    /// <summary>
    /// A template of the wrong type and a missing plain node both give null silently. Only the
    /// missing Image template is logged, and its second request adds no further error.
    /// </summary>
    [Fact]
    public void OnlyAMissingViewIsAnErrorAndOnlyOnce()
    {
        using var host = new HeadlessEngine();
        host.Engine.Resources.AddTemplate("node", () => new Node());
        host.Log.ExpectError("Can't found asset missing view \n ");
        var loader = new Loader(host);

        Assert.Null(host.Await(loader.LoadAssetAsync<ITemplate<Image>>("node")));
        Assert.Null(host.Await(loader.LoadAssetAsync<ITemplate<Node>>("missing node")));
        Assert.Null(host.Await(loader.LoadAssetAsync<ITemplate<Image>>("missing view")));
        Assert.Null(host.Await(loader.LoadAssetAsync<ITemplate<Image>>("missing view")));

        Assert.Single(host.Log.Errors);
    }

    /// <summary>
    /// Views made with dontDestroy false share one parent, which is destroyed with its scene; the
    /// next view gets a new root.
    /// </summary>
    [Fact]
    public void ViewsShareASceneRootThatGoesWithTheScene()
    {
        using var game = new HeadlessGame(new GameOptions { Services = null });
        var (first, second) = (Create(), Create());
        Assert.Same(first.Parent, second.Parent);

        game.Await(game.Engine.Scenes.LoadScene("Empty"));

        Assert.True(first.IsDestroyed);
        Assert.Equal("SceneRoot", Create().Parent?.Name);

        Node Create() => game.Resolve<IViewObjectFactory>()
            .CreateFromComponentOnTemplate(new Template<Node>(() => new Node()), dontDestroy: false);
    }

    /// <summary>
    /// Adds no behaviour, so the tests exercise the base loader itself.
    /// </summary>
    private sealed class Loader(HeadlessEngine host)
        : AssetLoaderBase(new ResourcesAssetProvider(host.Engine.Resources));
}
