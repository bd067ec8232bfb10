/*
 * Follows bundles through preloading, caching and clearing by way of the game's preloader and
 * cleaner. Preload subscribes the shared progress list before it starts, so a test can compare
 * what was reported with what is on disk, in the log and in the network's calls. Failures come
 * from the network or the disk, and each must surface as an exception without any message of
 * success.
 */
using Fivefold.Game.Configuration.Dlc;
using Fivefold.Game.Contracts.Dlc;
using Fivefold.Sdks.AssetBundles;
using Fivefold.Testing;
using Fivefold.Testing.Network;

namespace Fivefold.Game.Tests.Configuration.Dlc;

public sealed class PreloadingTests : DlcTestBase
{
    private readonly List<float> _progress = [];

    [Fact]
    public void ABundleIsDownloadedWithProgressServedFromTheCacheAndCleared()
    {
        // Five frames pass without a request, so nothing is fetched until someone asks.
        Game.Step(5);
        Assert.Empty(Network.CallsTo("/dlc-"));
        var size = BytesToDownload("medals");

        DownloadInSteps(() => Preload("medals"), 20, 21, 50);

        // The step from 20% to 21% goes unreported, and the end arrives as 10 tenths.
        Assert.Equal([2, 5, 10], Tenths(_progress));
        Assert.Contains("[Assets] Preloading medals : 50%", Game.Log.Messages);
        Assert.Equal(size, new FileInfo(Assert.Single(CachedBundles)).Length);
        Assert.StartsWith("/dlc-prod/fivefold/medals_", Assert.Single(Network.CallsTo(AnyBundle)).Path);

        Relaunch();
        _progress.Clear();
        // The star lies in the medals bundle, so its key finds the bundle cached. The list was
        // cleared because it still held the first launch's reports.
        Game.Await(Preload(Star));
        Assert.Contains("[Assets] Content already cached, no need to preload dependencies", Game.Log.Messages);
        Assert.Empty(_progress);
        Assert.NotNull(LoadSprite());
        Assert.Equal(1, Downloads);

        Game.Await(Clear("medals"));
        Assert.Contains("[Assets] medals removed", Game.Log.Messages);
        Assert.Empty(CachedBundles);
        Assert.Equal(size, BytesToDownload(Star));
    }

    [Theory]
    [InlineData("cut off")]
    [InlineData("shortened")]
    [InlineData("altered")]
    [InlineData("refused")]
    [InlineData("disk full")]
    public void AFailedPreloadIsNotReportedAsDoneAndCanBeRepeated(string trouble)
    {
        // Only the "disk full" row fails here, on any file operation whose path contains the
        // bundle ending. Its network answer below is passed on unchanged.
        Disk.FailWhen = (_, path) => trouble == "disk full" && path.Contains(AnyBundle);
        // "Cut off" sends 100 bytes under the full length, "shortened" sends them under their own,
        // and "altered" flips the bits of the last byte, which leaves only the hash to tell.
        Network.FailNext(AnyBundle, trouble switch
        {
            "cut off" => Tamper(bytes => bytes[..100], keepsLength: true),
            "shortened" => Tamper(bytes => bytes[..100]),
            "altered" => Tamper(bytes => [.. bytes[..^1], (byte)~bytes[^1]]),
            "refused" => Fault.Unavailable,
            _ => Tamper(bytes => bytes),
        });
        Game.Log.ExpectError("[Assets] Error while preloading medals : Downloading medals failed");
        Game.Log.AllowError("Downloading medals failed");

        Assert.Throws<CatalogueException>(() => Game.Await(Preload("medals")));

        // A report of 1 means finished, so it may not appear before the retry.
        Assert.DoesNotContain(1, _progress);
        Assert.DoesNotContain(Game.Log.Messages, line => line.Contains("preloaded in"));
        Assert.Empty(CachedBundles);

        // The network fault was spent on the first request, but the disk fault lasts until it is
        // removed.
        Disk.FailWhen = null;
        Game.Await(Preload("medals"));
        Assert.Equal(1, _progress[^1]);
        Assert.Equal(0, BytesToDownload("medals"));
    }

    [Fact]
    public void AFailedClearingIsNotReportedAsDone()
    {
        Game.Await(Preload("medals"));
        // Set after the preload, so that there is a cached bundle whose deletion can fail.
        Disk.FailWhen = (operation, _) => operation == FileOperation.Delete;
        Game.Log.ExpectError("Clearing medals failed");

        Assert.Throws<CatalogueException>(() => Game.Await(Clear("medals")));

        Assert.DoesNotContain("[Assets] medals removed", Game.Log.Messages);
    }

    [Fact]
    public void ALabelSpansBundlesAndAnUnknownOneFails()
    {
        foreach (var bundle in (string[])["snow", "ice"])
        {
            Publish($"{bundle}/labels.json", """["winter"]""");
            Publish($"{bundle}/plain.object.json", "{}");
        }

        Game.Await(Preload("winter"));
        Assert.Equal(2, CachedBundles.Length);
        // Clearing by one asset's key removes only that asset's bundle. The folder around a cached
        // file bears the bundle's name, which shows that ice remains.
        Game.Await(Clear("snow/plain"));
        Assert.Equal("ice", Directory.GetParent(Assert.Single(CachedBundles))!.Name);

        Game.Log.ExpectError("no such key or label");
        Assert.Throws<CatalogueException>(() => Game.Await(Preload("summer")));
    }

    [Theory]
    [InlineData(Profiles.Dev, "dlc-dev")]
    [InlineData(Profiles.PreProd, "dlc-preprod")]
    [InlineData((Profiles)7, "dlc-prod")]
    public void TheProfileChoosesWhereBundlesComeFrom(Profiles profile, string folder)
    {
        // Reads the catalogue from the default production folder before the switch. A new folder
        // then gets two calls, the catalogue again and the bundle. In the last row the folder
        // stays the same, so the two are this first read and the bundle.
        BytesToDownload(Star);

        Game.Resolve<RemoteLoadPathProvider>().SetRemoteLoadPath(profile);
        Game.Await(Preload(Star));

        Assert.Contains($"Remote load path set to: {Game.Services.Host.Address}{folder}/fivefold", Game.Log.Messages);
        Assert.Equal(2, Network.CallsTo($"/{folder}/fivefold/").Count);
    }

    private Task Preload(string keyOrLabel)
    {
        var preloader = Game.Resolve<IContentPreloader>();
        preloader.OnAssetLoadingProgress += _progress.Add;
        return preloader.PreloadContent(keyOrLabel);
    }

    private Task Clear(string keyOrLabel) => Game.Resolve<IContentCleaner>().ClearDependencyCacheAsync(keyOrLabel);

    private long BytesToDownload(string key) =>
        Game.Await(Game.Resolve<IContentPreloader>().GetRequiredDownloadBytesSize(key));
}
