/*
 * Exercises the on-disk bundle cache and the catalogue in front of it, through a running game. A
 * load reads the catalogue, takes the bundle from the cache or the host and unpacks the asset, and
 * the tests disturb these stages one way or another. Some use the game's published content, while
 * others first call Serve, which puts a hand-made catalogue and bundle in place of the host's
 * answers.
 */
using System.IO.Compression;
using Fivefold.Engine.Rendering;
using Fivefold.Game.Core.Assets;
using Fivefold.Sdks.AssetBundles;
using Fivefold.Sdks.AssetBundles.Formats;
using Fivefold.Testing.Network;

namespace Fivefold.Game.Tests.Configuration.Dlc;

public sealed class BundleCacheTests : DlcTestBase
{
    private const string EmptySprite = """{ "width": 1, "height": 1, "shapes": [] }""";

    [Fact]
    public void CachedBundlesLoadOfflineAndADamagedOneIsFetchedAgain()
    {
        LoadSprite();
        Network.GoDown();
        Relaunch();
        Assert.NotNull(LoadSprite());

        Network.ComeUp();
        // The file is spoiled before the relaunch, so a fresh launch meets it. Two downloads in
        // all are the first fetch and the replacement: the offline launch added none, and the
        // count carries over between launches.
        File.WriteAllText(Assert.Single(CachedBundles), "damaged");
        Relaunch();
        Assert.NotNull(LoadSprite());
        Assert.Equal(2, Downloads);
    }

    [Fact]
    public void ANewEditionReplacesTheOldOneEvenWhenItAppearsAfterTheCatalogueWasRead()
    {
        LoadSprite();
        var first = Assert.Single(CachedBundles);
        Publish("medals/second.sprite.json", EmptySprite);
        Relaunch();
        // Asking for the size makes this launch read the catalogue while it names the second
        // edition. The third then replaces that bundle on the host, so the next load gets a 404
        // and gives null, and medals/third can load only once the catalogue has been read anew.
        Game.Await(Catalogue.GetDownloadSize(Star).Ended);
        Publish("medals/third.sprite.json", EmptySprite);
        Game.Log.ExpectError("404");
        Game.Log.ExpectError("Download error happened");

        Assert.Null(LoadSprite());
        Assert.NotNull(LoadSprite("medals/third"));
        Assert.NotEqual(first, Assert.Single(CachedBundles));
    }

    [Fact]
    public void AnAssetThatTheKeptCatalogueLacksIsNotAbsentAndLoadsOnceTheHostIsBack()
    {
        LoadSprite();
        Publish("snow/flake.sprite.json", EmptySprite);
        Network.Fail(CatalogueFile.FileName, Fault.Unavailable);
        Relaunch();
        var provider = new BundleCatalogueAssetProvider(Catalogue, Game.Frames);
        Game.Log.ExpectError("Loading snow/flake failed");

        // The kept catalogue lacks the key but the host could not confirm that, so the provider
        // throws instead of returning null, its answer for an absent asset.
        Assert.Throws<CatalogueException>(() => Game.Await(provider.ProvideAsset<Sprite>("snow/flake")));
        Assert.NotNull(LoadSprite());

        Network.Heal();
        Assert.NotNull(Game.Await(provider.ProvideAsset<Sprite>("snow/flake")));
    }

    /// <summary>
    /// A null hash makes Serve use the real one, so the first three rows have only a bad name and
    /// the last only a bad hash.
    /// </summary>
    [Theory]
    [InlineData("../../escaped", null)]
    [InlineData("..", null)]
    [InlineData("/tmp/escaped", null)]
    [InlineData("fine", "../../../escaped/../escaped/../escaped/../escaped/../escaped/../a")]
    public void ACatalogueWhoseNamesLeadOutOfTheCacheIsRefused(string name, string? hash)
    {
        Serve(name, "a", EmptySprite, hash);
        Game.Log.ExpectError("has a bad name, hash or size");

        CatalogueOperation[] operations = [Catalogue.LoadAsset<Sprite>("key"), Catalogue.ClearDependencyCache("key")];
        Game.Await(Task.WhenAll(operations.Select(operation => operation.Ended)));

        Assert.All(operations, operation => Assert.Equal(OperationStatus.Failed, operation.Status));
        // No bundle was requested, so the refusal rests on the catalogue alone.
        Assert.Equal(0, Downloads);
    }

    [Fact]
    public void AnEntrysNameNeverBecomesAPath()
    {
        Serve("fine", "../../../escaped.json", EmptySprite);

        Assert.NotNull(LoadSprite("key"));
        Assert.Empty(Directory.GetFiles(Game.Engine.DataFolder, "escaped*", SearchOption.AllDirectories));
    }

    [Theory]
    [InlineData("{", "cannot be read")]
    [InlineData("""{ "width": 1, "height": 1, "shapes": [{ "path": "M0 0", "color": "teal" }] }""", "is no colour")]
    [InlineData(null, "too large")]
    public void AnUnusableAssetFailsItsLoad(string? content, string error)
    {
        // Attribute arguments must be constants, so null stands for content built here: a valid
        // sprite padded with spaces to 17 MiB, which leaves only its size to object to.
        Serve("fine", "a", content ?? EmptySprite.PadRight(17 * 1024 * 1024));
        Game.Log.ExpectError(error);

        Assert.Null(LoadSprite("key"));
    }

    [Fact]
    public void TheAssetProviderTellsAnAbsentAssetFromAFailedOrAbandonedDownload()
    {
        var provider = new BundleCatalogueAssetProvider(Catalogue, Game.Frames);
        Game.Log.ExpectError("Loading nothing failed");
        Game.Log.ExpectError("503");
        Assert.Null(Game.Await(provider.ProvideAsset<Sprite>("nothing")));
        Network.FailNext(AnyBundle, Fault.Unavailable);
        Assert.Throws<CatalogueException>(() => Game.Await(provider.ProvideAsset<Sprite>(Star)));
        Assert.False(Game.Await(provider.IsAssetLoaded(Star)));

        using var impatience = new CancellationTokenSource();
        var abandoned = provider.ProvideAsset<Sprite>(Star, impatience.Token);
        impatience.Cancel();
        Assert.True(abandoned.IsCanceled);

        var sprite = Game.Await(provider.ProvideAsset<Sprite>(Star))!;
        Assert.True(Game.Await(provider.IsAssetLoaded(Star)));
        provider.ReleaseAsset(sprite);
        Assert.NotSame(sprite, LoadSprite());
        // One refused request, plus one that serves both the abandoned load and the load after it.
        // The final LoadSprite builds a new sprite from the cached bundle.
        Assert.Equal(2, Downloads);
    }

    /// <summary>Has the host offer one bundle with one entry, as the sprite "key".</summary>
    private void Serve(string bundleName, string entryName, string content, string? hash = null)
    {
        using var packed = new MemoryStream();
        // The writer closes before the archive, which writes its directory on closing, so the
        // bytes are complete only after this block. ToArray still works on the closed stream.
        using (var zip = new ZipArchive(packed, ZipArchiveMode.Create))
        using (var writer = new StreamWriter(zip.CreateEntry(entryName).Open()))
        {
            writer.Write(content);
        }

        var bytes = packed.ToArray();
        var bundle = new BundleEntry(
            bundleName, hash ?? BundleEntry.HashOf(bytes), bytes.Length, [], [new("key", entryName, AssetKind.Sprite)]);
        Network.Fail(CatalogueFile.FileName, Fault.Reply(new CatalogueFile([bundle]).ToBytes()));
        Network.Fail(AnyBundle, Fault.Reply(bytes));
    }
}
