/*
 * Checks the loaders that turn catalogue keys into sprites, scene objects and components, and
 * above all how long each result stays loaded. The sprite and scene object loaders come from the
 * running game, while LabelLoader derives from the base loader to reach its component and
 * reference loading. The usual path is to load, compare instances, unload and load again: the same
 * instance means the asset was still held, a different one that it had been let go.
 */
using System.Numerics;
using Fivefold.Engine.Frames;
using Fivefold.Engine.Nodes;
using Fivefold.Engine.Resources;
using Fivefold.Engine.Text;
using Fivefold.Game.Configuration.Dlc;
using Fivefold.Game.Contracts.Dlc;
using Fivefold.Sdks.AssetBundles;
using Fivefold.Testing.Network;
using SkiaSharp;

namespace Fivefold.Game.Tests.Configuration.Dlc;

public sealed class ContentLoaderTests : DlcTestBase
{
    [Fact]
    public void ASpriteLoadsWithProgressAndStaysUntilEveryLoaderHasLetGo()
    {
        var (loader, other) = (Game.Resolve<ISpritesContentLoader>(), Game.Resolve<ISpritesContentLoader>());
        var progress = new List<float>();
        loader.OnAssetLoadingProgress += progress.Add;

        // Both loaders and the watcher inside DownloadInSteps share one download. The step from
        // 30% to 32% is too small to be reported, or the tenths would read 3, 3, 6, 10.
        DownloadInSteps(() => Task.WhenAll(loader.LoadSprite(Star), other.LoadSprite(Star)), 30, 32, 60);
        var sprite = Game.Await(loader.LoadSprite(Star));
        Game.Step(3);

        Assert.Equal([3, 6, 10], Tenths(progress));
        Assert.Equal(1, Downloads);
        Assert.Contains(Game.Log.Messages, line => line.StartsWith(
            $"Asset {Star} info:\n bundle size => 0 mb,\n status => REMOTE,\n loadPath => https://"));

        loader.Unload(Star);
        // The other loader still holds the sprite, so the same instance comes back. Only after
        // both have unloaded everything does a load create a new one, this time from the cached
        // bundle.
        Assert.Same(sprite, Game.Await(loader.LoadSprite(Star)));
        loader.UnloadAll();
        other.UnloadAll();
        Assert.NotSame(sprite, LoadSprite());
        Assert.Contains(Game.Log.Messages, line => line.Contains("status => CACHED"));
    }

    [Fact]
    public void AFailedLoadIsNotCached()
    {
        var loader = Game.Resolve<ISpritesContentLoader>();
        // Reversing keeps the length, so only the hash can give the change away. The second load
        // then shows that the loader did not remember the null.
        Network.FailNext(AnyBundle, Tamper(bytes => [.. bytes.Reverse()]));
        Game.Log.ExpectError("does not match the catalogue's hash");
        Game.Log.ExpectError("Download error happened");

        Assert.Null(Game.Await(loader.LoadSprite(Star)));
        Assert.NotNull(Game.Await(loader.LoadSprite(Star)));
    }

    [Fact]
    public void ASceneObjectIsDrawnWhereItWasPutUntilAllIsUnloaded()
    {
        var loader = Game.Resolve<ISceneObjectsContentLoader>();
        var parent = Game.Show(new Node { SortingOrder = 1000 }.At(100, 100));
        var template = Game.Await(loader.LoadSceneObject(Medal));
        Assert.Same(template, Game.Await(loader.LoadSceneObject(Medal)));
        Game.Log.ExpectError($"Instantiating {Star} failed");
        // The star is a sprite, not a scene object, so instantiating it throws.
        Assert.Throws<CatalogueException>(() => Game.Await(loader.InstantiateSceneObject(Star, parent, default)));

        Game.Await(loader.InstantiateSceneObject(Medal, parent, new Vector3(300, 400, 0)));

        var medal = Assert.Single(parent.Children);
        Assert.Equal("1", medal.Find<Label>()!.Text);
        // The samples share the given x of 300 and lie on either side of the given y of 400,
        // though the parent itself stands at (100, 100).
        Assert.Equal(SKColor.Parse("#FFC93C"), Game.Screen.ColorAt(300, 350));
        Assert.Equal(SKColor.Parse("#8A6FDD"), Game.Screen.ColorAt(300, 500));

        // Unloading destroys the placed instance as well as dropping the template, so the next
        // load yields a new template.
        loader.UnloadAll();
        Assert.True(medal.IsDestroyed);
        Assert.NotSame(template, Game.Await(loader.LoadSceneObject(Medal)));
    }

    [Fact]
    public void AComponentIsTakenFromItsSceneObjectAndCanBeReleasedASecondLater()
    {
        var loader = new LabelLoader(Catalogue, Game.Frames);
        var place = new CatalogueReference(Medal, "Place");

        Assert.Equal("1", Game.Await(loader.Load(place)).Create().Text);
        // The release is due one second after loading: at 0.9 seconds the asset is still there, at
        // 1.1 it is gone.
        Game.Advance(0.9);
        Assert.NotNull(place.Asset);
        Game.Advance(0.2);
        Assert.Null(place.Asset);

        // Without the sub-object "Place" the label is sought on the medal itself, which has none,
        // and the message must name the key.
        Assert.Contains(Medal, Assert.Throws<NullReferenceException>(() => Game.Await(loader.Load(Medal))).Message);
    }

    [Fact]
    public void AReferenceLoadsItsSubObjectAndGivesNothingWhileTheDownloadFails()
    {
        var loader = new LabelLoader(Catalogue, Game.Frames);
        var place = new CatalogueReference(Medal, "Place");
        Network.FailNext(AnyBundle, Fault.Unavailable);
        Game.Log.ExpectError("503");

        // A failed download gives null here, not an exception, and leaves the reference fit for a
        // second try.
        Assert.Null(Game.Await(loader.LoadPlain(place)));
        Assert.Equal("1", Game.Await(loader.LoadPlain(place))!.Create().Text);
    }

    [Fact]
    public void AnUnknownKeyHasNoLocation()
    {
        Game.Log.ExpectError("Lookup failed. Error: ");
        Game.Log.AllowError("medals/none");

        Assert.Empty(Game.Await(DownloadReports.GetResourceLocation(Catalogue, "medals/none", "Lookup failed")));
    }

    [Theory]
    [InlineData(1_234_567, "1.23 mb")]
    [InlineData(2_000_000, "2 mb")]
    public void SizesAreLoggedInDecimalMegabytes(long bytes, string text) =>
        Assert.Equal(text, DownloadReports.Megabytes(bytes));

    /// <summary>
    /// Opens the base loader's component and reference loading to the tests. Only the component
    /// load by reference asks for release after loading, so the other two leave the asset held.
    /// UnloadAll must be overridden, but no test calls it on this class.
    /// </summary>
    private sealed class LabelLoader(IBundleCatalogue catalogue, FrameLoop frames)
        : BaseContentLoader<ITemplate<Label>>(catalogue, frames)
    {
        public Task<ITemplate<Label>> Load(string key) => LoadComponent(key);

        public Task<ITemplate<Label>> Load(CatalogueReference reference) =>
            LoadComponent(reference, isReleaseAfterLoading: true);

        public Task<ITemplate<Label>?> LoadPlain(CatalogueReference reference) => LoadAsset(reference);

        public override void UnloadAll() => throw new NotSupportedException();
    }
}
