/*
 * Checks what the encrypted configuration cache holds after good, failed, interrupted and damaged
 * downloads. The launches of a test share one data folder and one host, and the charger cost
 * serves as edition number: Publish sets it on the host, and Play returns the one that a launch
 * got. PlayOffline takes the network away, so its result tells which edition the cache holds. The
 * usual course is to fill the cache with edition 1, disturb something, and see which edition is
 * played.
 */
using System.Text.Json.Nodes;
using Fivefold.Game.Contracts.Configuration;
using Fivefold.Game.Contracts.Profile;
using Fivefold.Testing;
using Fivefold.Testing.Network;

namespace Fivefold.Game.Tests.Configuration;

public sealed class ConfigurationCacheTests : ConfigurationTestBase
{
    private static readonly string[] DefaultFiles =
    [
        "AppsFlyerSettings_default.actk", "GameSettings_default.actk", "LevelsCollection_default.actk",
        "LocalizationCollection_default.actk", "segments.actk",
    ];

    [Fact]
    public void TheBatchIsDownloadedOnlyWhenTheContentHasChanged()
    {
        // The first launch downloads and the second finds its content unchanged, so a single batch
        // request serves both.
        Assert.Equal((1, 1), (Play(), Play()));
        Assert.Single(Network.CallsTo("batched"));
        Assert.Equal(DefaultFiles, CacheFiles);

        // Versions are digests, so over a few edits they go down as well as up.
        foreach (var edition in (int[])[2, 3, 1])
        {
            Publish(edition);
            Assert.Equal(edition, Play());
        }

        // Edition 1 was published last, after 3, so the cache has followed each change, including
        // the step back.
        Assert.Equal(1, PlayOffline());
    }

    [Fact]
    public void ANewSegmentsFilesReplaceTheOldOnes()
    {
        Play();
        Services.WriteContent(
            "segments.json", """[{ "id": "default" }, { "id": "quick 1.5", "weight": 1, "ios": true }]""");
        // The cost of 7 is written for the new segment alone, so reading 7 below shows that its
        // own files were used.
        Publish(chargerCost: 7, "segments/quick 1.5");
        using var launch = Launch();

        // An empty segment makes this the load of a new user, for whom the manager picks the
        // segment itself. The single GameSettings file afterwards shows that the one of the
        // default segment was removed.
        launch.Load(segment: "");

        Assert.Equal("quick 1.5", launch.Manager.CurrentSegment);
        Assert.Equal(7, launch.Get<GameSettings>().chargerActivationEnergyCost);
        Assert.Equal("GameSettings_quick 1.5.actk", Assert.Single(CacheFiles, file => file.StartsWith("GameSettings")));
    }

    [Fact]
    public void AGoodCacheOutlivesEveryFailedDownload()
    {
        Play();
        Publish(chargerCost: 2);
        Fault[] faults = [Fault.Status(404), Fault.DropAfter, Answer("junk"), Answer("[{"), Answer("[]")];
        foreach (var path in (string[])["segments", "batched"])
        {
            foreach (var fault in faults)
            {
                Network.Fail(path, fault);
                using var launch = Launch();
                launch.Log.ExpectError(AttemptFailed);
                var load = launch.StartLoad();
                // Depending on the fault, the load either completes or ends up waiting for the
                // error observer. Both will do here, since the test asks what became of the cache
                // and not how the launch went on.
                launch.AdvanceUntil(() => load.IsCompleted || launch.Observers.Count > 0);
                Network.Heal();
            }
        }

        // Ten launches, five faults on each of two paths, have met edition 2 and failed. The cache
        // must still hold edition 1.
        Assert.Equal(1, PlayOffline());
    }

    /// <summary>
    /// The first batch is sound JSON but has no levels, the second has levels that break off in mid
    /// JSON. Both arrive intact and are turned down only when the game reads them, which must
    /// happen before the cache is replaced.
    /// </summary>
    [Theory]
    [InlineData("""[{"config": "GameSettings", "variantName": "default", "variantContent": "{}"}]""")]
    [InlineData("""[{"config": "LevelsCollection", "variantName": "default", "variantContent": "[{"}]""")]
    public void AGoodCacheOutlivesABatchThatTheGameRejects(string batch)
    {
        Play();
        Publish(chargerCost: 2);
        Network.Fail("batched", Answer(batch));
        using (var launch = Launch())
        {
            launch.Log.ExpectError(AttemptFailed);
            launch.StartLoad();
            launch.AdvanceUntil(() => launch.Observers.Count > 0);
        }

        // The network is healed after the launch is disposed. Its load was still waiting for the
        // observer, and so had no chance to go on and fetch edition 2.
        Network.Heal();
        Assert.Equal(1, PlayOffline());
    }

    [Fact]
    public void ACacheThatTheGameRejectsIsDownloadedAgain()
    {
        const string Levels = "LevelsCollection_default.actk";
        Play();
        using (var launch = Launch())
        {
            // The record is rewritten through the game's own store and password, so the file
            // decrypts without complaint and only its content, a collection without levels, is
            // unusable.
            var (store, path) = (launch.Get<IEncryptedFilesHandler>(), Path.Combine(CacheFolder, Levels));
            var record = JsonNode.Parse(store.ReadEncryptedFile(Levels, path, PasswordType.DeviceIdBased))!;
            record["variantContent"] = "[]";
            store.WriteEncryptedFile(Levels, path, record.ToJsonString(), PasswordType.DeviceIdBased);
        }

        // The first launch reports the missing levels and downloads again; the offline one then
        // shows that the cache was repaired as well. The tuple is evaluated from left to right,
        // which this order depends on.
        Assert.Equal((1, 1), (Play("no levels"), PlayOffline()));
    }

    [Fact]
    public void ASilentHostTimesOutIntoTheCache()
    {
        Play();
        Network.Fail("segments", Fault.Silence);
        // The short timeout takes the place of an answer, as the faulty host neither replies nor
        // closes the connection.
        using var launch = Launch(settings: new() { ["Configuration:TimeoutSeconds"] = "0.2" });
        launch.Log.ExpectError("Request timeout");

        launch.Load();

        Assert.Contains("Try load cached configs for provider JsonConfigProvider", launch.Log.Messages);
        Assert.Contains("[Configurations] Loaded cache (offline mode)", launch.Log.Messages);
    }

    [Fact]
    public void AMalformedContentFileIsReportedAndTheCacheIsPlayed()
    {
        Play();
        Services.WriteContent("levels/01.json", "{\n  oops\n}");

        Assert.Equal(1, Play(AttemptFailed));
        Assert.Contains("01.json, line 2, column 3", Assert.Single(Services.Log.Errors).Message);
    }

    [Fact]
    public void TheCacheCanBePlayedWhereverItsReplacementIsCutShort()
    {
        Play();
        var disk = new FaultyFileSystem();
        var (changes, cached) = (0, 1);
        // Each pass publishes a new edition and stops the disk one change later than the last:
        // edition 2 after 0 changes, edition 3 after 1, and so on. The offline launch may then
        // find the old edition or the new one, but nothing in between, and what it finds is the
        // old one of the next pass. The loop ends with the first launch that gets through without
        // being stopped.
        do
        {
            var published = changes + 2;
            Publish(published);
            disk.StopAfter(changes++);
            using (var launch = Launch(disk))
            {
                launch.Load();
            }

            var played = PlayOffline();
            Assert.Contains(played, (int[])[cached, published]);
            cached = played;
        }
        while (disk.HasStopped);

        // The last pass ran with changes one lower and published that plus 2, which is changes + 1
        // now. As it was not cut short, its edition must be in the cache.
        Assert.Equal(changes + 1, cached);
    }

    [Theory]
    [InlineData(FileOperation.Write)]
    [InlineData(FileOperation.Read)]
    public void AFailingDiskCostsNeitherTheLoadNorTheCache(FileOperation failing)
    {
        Play();
        Publish(chargerCost: 2);
        // With reads failing, two refused attempts find no readable cache to fall back on, and the
        // load has to hold out until a later one downloads. With writes failing, the count is 0
        // and the network works throughout.
        Network.FailNext("segments", Fault.Unavailable, times: failing == FileOperation.Read ? 2 : 0);
        var disk = new FaultyFileSystem
        {
            FailWhen = (operation, path) => operation == failing && path.Contains("Configs"),
        };
        using (var launch = Launch(disk))
        {
            launch.Log.ExpectError("[ACTk]");
            launch.Log.AllowError(AttemptFailed);
            launch.Load();
            Assert.Equal(2, launch.Get<GameSettings>().chargerActivationEnergyCost);
            Assert.DoesNotContain(launch.Log.Messages, line => line.EndsWith("has been deleted"));
        }

        // This launch has a working disk again. Edition 2 could not be saved while writes failed,
        // so the old cache must have survived; while reads failed, saving it was possible.
        Assert.Equal(failing == FileOperation.Write ? 1 : 2, PlayOffline());
    }

    [Theory]
    [InlineData("segments.actk")]
    [InlineData("LevelsCollection_default.actk")]
    public void ADamagedFileIsReportedAndDownloadedAgain(string file)
    {
        Play();
        var path = Path.Combine(CacheFolder, file);
        // Cut in half, changed in its last bit, emptied, and replaced by another cache file that
        // is intact but stands under the wrong name.
        Func<byte[], byte[]>[] damages =
        [
            bytes => bytes[..(bytes.Length / 2)],
            bytes => [.. bytes[..^1], (byte)(bytes[^1] ^ 1)],
            _ => [],
            _ => File.ReadAllBytes(Path.Combine(CacheFolder, "GameSettings_default.actk")),
        ];
        foreach (var damage in damages)
        {
            File.WriteAllBytes(path, damage(File.ReadAllBytes(path)));
            Assert.Equal(1, Play(file));

            // The launch above has downloaded the file anew, so this damages a good copy a second
            // time. Now the first request fails too, which sends the load to the damaged cache
            // before a later attempt succeeds.
            File.WriteAllBytes(path, damage(File.ReadAllBytes(path)));
            Network.FailNext("segments", Fault.Unavailable);
            Assert.Equal(1, Play(AttemptFailed, $"{file} is damaged", file));
        }

        Assert.Equal(1, PlayOffline());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ACacheOfAnEarlierVersionIsConvertedInsteadOfDownloaded(bool isPlain)
    {
        Play();
        AgeCache(isPlain);

        Assert.Equal((1, 1), (Play(), PlayOffline()));
        // The one batch request is from the first launch, so the aged cache was used and not
        // downloaded again.
        Assert.Single(Network.CallsTo("batched"));
        Assert.All(CacheFiles, file => Assert.EndsWith(".actk", file));
    }

    [Fact]
    public void ACacheUnderTheOldPasswordIsPlayedEvenIfItCannotBeConverted()
    {
        Play();
        AgeCache(isPlain: false);
        Network.GoDown();
        // With the network down, the cache under the old password is the sole source, and failing
        // writes keep it from being saved under the new one. The load must still succeed and leave
        // the files in place.
        var disk = new FaultyFileSystem
        {
            FailWhen = (operation, path) => operation == FileOperation.Write && path.Contains("Configs"),
        };
        using var launch = Launch(disk);
        launch.Log.ExpectError(AttemptFailed);
        launch.Log.ExpectError("occured while writing file");

        launch.Load();

        Assert.Equal(DefaultFiles, CacheFiles);
    }

    /// <summary>Leaves the cache as an earlier version kept it: in plain files, or under the old password.</summary>
    private void AgeCache(bool isPlain)
    {
        using var launch = Launch();
        var store = launch.Get<IEncryptedFilesHandler>();
        // CacheFiles is read once into an array, so deleting and writing files inside the loop
        // does not disturb it.
        foreach (var file in CacheFiles)
        {
            var path = Path.Combine(CacheFolder, file);
            var text = store.ReadEncryptedFile(file, path, PasswordType.DeviceIdBased);
            File.Delete(path);
            if (isPlain)
            {
                // GameSettings_default.actk becomes GameSettings without an extension, and
                // segments.actk becomes segments.json. The longer ending must be replaced first,
                // or the first file would turn into GameSettings_default.json.
                File.WriteAllText(path.Replace("_default.actk", "").Replace(".actk", ".json"), text);
            }
            else
            {
                store.WriteEncryptedFile(file, path, text, PasswordType.ServerUserIdBased);
            }
        }
    }
}
