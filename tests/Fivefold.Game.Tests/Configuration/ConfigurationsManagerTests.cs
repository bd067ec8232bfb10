/*
 * Checks how the configurations manager gets from a request to filled configuration objects, and
 * what it does when an answer is missing or unusable. A load asks for the segments, then for the
 * batch of the chosen segment, both as gzip files. Tests put one fault in the way, for the next
 * request or until the network is healed, and read the outcome from the logs, the recorded
 * requests and the objects. An unusable gzip answer can fall back to plain JSON, a failed attempt
 * to the cache, and repeated failures to the error observer.
 */
using System.IO.Compression;
using Fivefold.Game.Contracts.Configuration;
using Fivefold.Testing.Network;

namespace Fivefold.Game.Tests.Configuration;

public sealed class ConfigurationsManagerTests : ConfigurationTestBase
{
    /// <summary>
    /// A batch record holds its content as a string, so the level inside is escaped JSON. It is
    /// complete enough to be accepted, which lets a test put one more record beside it and be sure
    /// that the levels are not what fails.
    /// </summary>
    private const string OneLevel = """{"config": "LevelsCollection", "variantName": "a", "variantContent": "[{"""
        + """\"id\": \"1\", \"gridSize\": [9], \"firstSpawnBallsAmount\": 5, """
        + """\"goalsConfig\": [{\"goalType\": \"score\", \"minValue\": 100}], """
        + """\"ballsConfig\": [{\"ball\": \"red\", \"weight\": 1}]}]"}""";

    [Fact]
    public void AFirstLoadFillsEveryObject()
    {
        using var launch = Launch();
        var manager = launch.Manager;
        var announced = 0;
        manager.OnConfigurationsLoaded += () => announced++;
        // The versions are null until a load has succeeded and an empty set after this one, so the
        // two states can be told apart.
        Assert.Null(manager.ConfigsVersions);

        launch.Load(segment: "");

        Assert.Equal((true, 1), (manager.Inited, announced));
        Assert.Equal(("default", "ignore"), (manager.CurrentSegment, manager.CurrentMediaSource));
        Assert.Equal(["default"], manager.SegmentNames!);
        Assert.Empty(manager.ConfigsVersions!);
        Assert.Equal("Lines", launch.Get<LevelsCollection>().GetLevelByOrder(1)!.tutorial);
        Assert.Equal("音楽", launch.Get<LocalizationCollection>().GetItemById("setting_popup/music_button")!.ja);
        Assert.NotEmpty(launch.Get<AppsFlyerSettings>().ParsedLevelsArray);
        // The whole exchange is two requests in this order, since the segment must be known before
        // its batch can be named.
        Assert.Equal(
            ["/configs/fivefold/prod/segments.gz", "/configs/fivefold/prod/batched/default.gz"],
            Network.Calls.Select(call => call.Path));
        Assert.Contains(
            "[Configurations] Loaded /segments.gz as bytes with gzip decompress fallback.", launch.Log.Messages);
        Assert.Contains("[Configurations] Configurations loaded by: Json", launch.Log.Messages);
    }

    /// <summary>
    /// The name of the environment appears in the path twice and is escaped, so "a#b" becomes
    /// a%23b. A name that would climb out of its folder is not used, and the load stays with prod.
    /// </summary>
    [Theory]
    [InlineData("dev", "/configs-dev/fivefold/dev/segments.gz")]
    [InlineData("a#b", "/configs-a%23b/fivefold/a%23b/segments.gz")]
    [InlineData("../other", "/configs/fivefold/prod/segments.gz")]
    public void ADebugLinkChoosesTheEnvironmentAndSkipsTheCdn(string environment, string path)
    {
        // The CDN setting points away from the test host, so a load that ignored skipCDN would not
        // show up in the recorded calls.
        using var launch = Launch(settings: new() { ["Configuration:CdnHost"] = "127.0.0.1:1" });
        launch.Shell.DebugArguments["skipCDN"] = "";
        launch.Shell.DebugArguments["configsEnvironment"] = environment;

        launch.Load();

        Assert.Equal(path, Network.Calls[0].Path);
    }

    [Fact]
    public void WithoutNetworkOrCacheEveryFifthFailureOfTheRunAwaitsTheObserver()
    {
        using var launch = Launch();
        launch.Log.ExpectError(AttemptFailed);
        Network.Fail("segments", Fault.Unavailable);
        using var cancellation = new CancellationTokenSource();
        var cancelled = launch.StartLoad(token: cancellation.Token);
        launch.Advance(2.5);
        cancellation.Cancel();
        launch.Await(cancelled);
        // Three attempts fit into 2.5 seconds, too few for the observer. Cancelling ends the load
        // without an exception, or Await would throw.
        Assert.Equal((3, 0, false), (launch.Log.Errors.Count(), launch.Observers.Count, launch.Manager.Inited));

        var load = launch.StartLoad();
        launch.Advance(10);
        // The three failures of the cancelled load count as well, so two more make five and call
        // the observer. The load then waits for it, which is why ten seconds bring no further
        // error.
        Assert.Equal((5, 1), (launch.Log.Errors.Count(), launch.Observers.Count));
        Assert.Equal(
            "No one config provider loaded configs.Providers: 1",
            Assert.Single(launch.CrashReports.Exceptions).Message);

        launch.Observers[0].SetResult();
        launch.Advance(10);
        // Once answered, the load makes another five attempts and then waits for the second
        // observer.
        Assert.Equal((10, 2), (launch.Log.Errors.Count(), launch.Observers.Count));
        Assert.Single(launch.Log.Errors, error => error.Message.Contains("IsOffline: True"));
        // An unavailable server does not lead to a request for the plain JSON file.
        Assert.Empty(Network.CallsTo(".json"));

        // The network must be healed before the observer is answered, or the next attempt would
        // fail again.
        Network.Heal();
        launch.Observers[1].SetResult();
        launch.Await(load);
        Assert.True(launch.Manager.Inited);
    }

    [Fact]
    public void ALoadCancelledInMidDownloadEndsQuietly()
    {
        using var launch = Launch();
        using var cancellation = new CancellationTokenSource();
        var cancelled = launch.StartLoad(token: cancellation.Token);
        // No time is advanced between start and cancellation, so the first download is still under
        // way.
        cancellation.Cancel();

        launch.Await(cancelled);

        Assert.False(launch.Manager.Inited);
        Assert.Empty(launch.CrashReports.Exceptions);
    }

    [Fact]
    public void AnUnusableGzipFileFallsBackToJson()
    {
        using var packed = new MemoryStream();
        // The inner block closes the gzip stream before the bytes are taken, because its end is
        // not written until then. ToArray still works on the closed memory stream.
        using (var gzip = new GZipStream(packed, CompressionLevel.NoCompression))
        {
            gzip.Write("""[{"segmentName": "default"}]"""u8);
        }

        // Text that is neither gzip nor a usable list, an empty body, and a gzip file without its
        // last 14 bytes. That is more than the 8-byte trailer, so the packed data itself breaks
        // off.
        byte[][] bodies = [" []"u8.ToArray(), [], packed.ToArray()[..^14]];
        foreach (var body in bodies)
        {
            Network.FailNext("segments.gz", Fault.Reply(body));
            // Play is given no errors to expect, so the fallback must succeed within the same
            // attempt and without logging one.
            Assert.Equal(1, Play());
        }

        Assert.Equal(bodies.Length, Network.CallsTo("segments.json").Count);
    }

    [Fact]
    public void OnlyARefusedGzipFileSendsTheLoadToTheCache()
    {
        Play();
        Publish(chargerCost: 2);
        // A 404 for the gzip file fails the attempt at once. The plain file is not asked for, and
        // the result is edition 1 from the cache.
        Network.FailNext("segments.gz", Fault.Status(404));
        Assert.Equal(1, Play(AttemptFailed));
        Assert.Empty(Network.CallsTo("segments.json"));

        // Here the gzip file does arrive but is junk, so the plain file is tried and refused in
        // turn. This error leads to a new attempt and not to the cache, and since both faults are
        // used up it gets edition 2.
        Network.FailNext("segments.gz", Answer("junk"));
        Network.FailNext("segments.json", Fault.Status(404));
        Assert.Equal(2, Play("Error:\nFailed to load https://"));
    }

    [Fact]
    public void PlainJsonInAGzipFileIsUsedAndTheFirstRecordOfAConfigurationWins()
    {
        const string Second = """
            {"config": "LevelsCollection", "variantName": "b", "variantContent": "[]", "variantContentBytes": []}
            """;
        // "Unknown" has no consumer and is skipped with a message. Of the two level records both
        // stay available as variants, but the first becomes current: "b" is empty, so a single
        // level means that "a" was taken.
        Network.Fail("batched", Answer($$"""[{"config": "Unknown", "variantName": "a"}, {{OneLevel}}, {{Second}}]"""));
        using var launch = Launch();

        launch.Load();

        Assert.Single(launch.Get<LevelsCollection>());
        Assert.Equal(["a", "b"], launch.Get<LevelsCollection>().VariantConfigs.Keys);
        Assert.Contains(
            "Can't find consumer for config 'Unknown'\nThis collection will not be available", launch.Log.Messages);
    }

    /// <summary>
    /// The answers fail at different stages: nothing in the list, no levels, content that is not
    /// valid JSON, and names that contain a path. OneLevel stands before the bad names so that the
    /// batch is not turned down for lack of levels instead.
    /// </summary>
    [Theory]
    [InlineData("segments", "[]", "No configuration")]
    [InlineData("batched", "[]", "No configuration")]
    [InlineData("batched", """[{"config": "GameSettings", "variantName": "default", "variantContent": "{}"}]""",
        "no levels")]
    [InlineData("batched", """[{"config": "LevelsCollection", "variantName": "default", "variantContent": "[]"}]""",
        "no levels")]
    [InlineData("batched", """[{"config": "GameSettings", "variantName": "default", "variantContent": "{"}]""",
        "json consuming error for config 'GameSettings'")]
    [InlineData("batched", $$"""[{{OneLevel}}, {"config": "../escaped", "variantName": "a"}]""", "safe name")]
    [InlineData("batched", $$"""[{{OneLevel}}, {"config": "GameSettings", "variantName": "/../../escaped"}]""",
        "safe name")]
    [InlineData("segments", """
        [{"segmentProperties": "{\"id\": \"../escaped\", \"weight\": 1, \"ios\": true}"}]
        """, "safe name")]
    public void AnUnusableAnswerIsAFailedAttemptThatTheNextOneMends(string path, string body, string error)
    {
        // The fault hits one request, so the first attempt fails and the second gets the real
        // content. The single logged error below confirms that no more attempts were needed.
        Network.FailNext(path, Answer(body));

        using var launch = Launch();
        launch.Log.ExpectError(error);
        launch.Load(segment: "");

        Assert.Single(launch.Log.Errors);
        Assert.Equal(1, launch.Get<GameSettings>().chargerActivationEnergyCost);
        Assert.Equal("Lines", launch.Get<LevelsCollection>().GetLevelByOrder(1)!.tutorial);
        // A name from an answer becomes part of a file name or a request path, so neither the data
        // folder nor the recorded calls may show a trace of it.
        Assert.Empty(Directory.GetFiles(DataFolder, "*escaped*", SearchOption.AllDirectories));
        Assert.Empty(Network.CallsTo("escaped"));
    }
}
