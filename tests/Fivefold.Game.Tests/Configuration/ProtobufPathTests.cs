/*
 * Tests loading the configuration from protobuf messages, with JSON both as the yardstick and as
 * the fallback. LoadEverything performs a whole launch and returns its settings and collections as
 * JSON text, so launches in either format can be compared by value. Other tests keep a launch open
 * to reload it, spoil the batch it downloads or reorder its providers, and the last one pins the
 * bytes that the messages are written as.
 */
using System.Numerics;
using Fivefold.Game.Configuration.Loading;
using Fivefold.Game.Configuration.Segmentation;
using Fivefold.Game.Contracts.Configuration;
using Fivefold.Testing.Network;
using ProtoBuf;

namespace Fivefold.Game.Tests.Configuration;

public sealed class ProtobufPathTests : ConfigurationTestBase
{
    private const string ProtobufFailed = "Error while loading configs by provider: ProtobufConfigProvider.";
    private const string LoadedBy = "[Configurations] Configurations loaded by: ";

    private string ProtobufCache => Path.Combine(DataFolder, "ProtoConfigs");

    [Fact]
    public void MessagesCarryWhatJsonCarriesAndAreCachedForTheNextLaunchAndForOfflinePlay()
    {
        var json = LoadEverything("Json", bindsProtobuf: false);
        Assert.False(Directory.Exists(ProtobufCache));

        Assert.Equal(json, LoadEverything("Protobuf"));
        Assert.True(File.Exists(Path.Combine(ProtobufCache, "segments.dat.actk")));
        Assert.True(File.Exists(Path.Combine(ProtobufCache, "LevelsCollection_default.dat.actk")));

        // This third launch uses the cached files, which is why the batch has been requested only
        // once over both protobuf launches.
        Assert.Equal(json, LoadEverything("Protobuf"));
        Assert.Single(Network.CallsTo("/batched/default.dat.gz"));

        Network.GoDown();
        // Offline the provider still logs its failure, yet the cached messages are used and
        // protobuf counts as the source.
        Assert.Equal(json, LoadEverything("Protobuf", error: ProtobufFailed));
    }

    [Fact]
    public void AReloadFollowsSegmentRulesAndReplacesValuesWithZerosAndEmptyLists()
    {
        using var launch = Launch(bindsProtobuf: true);
        launch.Load();
        Assert.NotEmpty(launch.Get<AppsFlyerSettings>().ParsedLevelsArray);

        // An empty list leaves nothing on the wire, and a zero may be left out too. A reload that
        // merged into the old objects would therefore keep the earlier values.
        Services.WriteContent(
            "segments.json", """[{ "id": "default", "forceGoToSegment": "free" }, { "id": "free" }]""");
        Services.WriteContent("attribution-levels.json", """{ "appsFlyerLevels": [] }""");
        Publish(chargerCost: 0, "segments/free");
        launch.Load();

        Assert.Equal("free", launch.Manager.CurrentSegment);
        Assert.Equal(0, launch.Get<GameSettings>().chargerActivationEnergyCost);
        Assert.Empty(launch.Get<AppsFlyerSettings>().ParsedLevelsArray);
    }

    [Theory]
    [InlineData("missing", "404")]
    [InlineData("unreadable", "Error:")]
    [InlineData("bad content", "protobuf consuming error for config 'GameSettings'")]
    [InlineData("escaping name", "is not a single safe name")]
    public void FiveFailuresAreReportedAndJsonTakesOver(string trouble, string error)
    {
        Network.Fail("default.dat.gz", trouble switch
        {
            "missing" => Fault.Status(404),
            "unreadable" => Fault.Reply([0x0A, 0x7F, 0x01]),
            "bad content" => Batch(new() { config = "GameSettings", variantName = "a", variantContentBytes = [0x08] }),
            _ => Batch(new() { config = "../Escaped", variantName = "a" }),
        });
        using var launch = Launch(bindsProtobuf: true);
        launch.Log.ExpectError(ProtobufFailed);
        launch.Log.ExpectError(error);

        launch.Load();

        Assert.Equal(5, launch.Log.Errors.Count());
        Assert.Contains(LoadedBy + "Json", launch.Log.Messages);
        Assert.Equal(1, launch.Get<GameSettings>().chargerActivationEnergyCost);
        Assert.StartsWith(
            "Protobuf config didn't load. IsOffline: FalseFallback to json.\n",
            Assert.IsType<ProtoException>(Assert.Single(launch.CrashReports.Exceptions)).Message);
        Assert.Empty(launch.Observers);
        // The record's name points out of its folder, so the search covers the whole data folder
        // for a file written under it.
        Assert.Empty(Directory.GetFiles(DataFolder, "Escaped*", SearchOption.AllDirectories));

        // Wraps the record in a proper batch, so that the trouble lies in the record and not
        // around it.
        static Fault Batch(BatchedConfig record) => Fault.Reply(ProtobufStatic.Write<BatchedConfig[]>([record]));
    }

    [Theory]
    [InlineData(true, "0", "Json")]
    [InlineData(true, "high", "Protobuf")]
    [InlineData(false, "9", "Json")]
    public void ADebugLinkReordersOnlyTheProvidersThatAreBound(bool bindsProtobuf, string priority, string format)
    {
        using var launch = Launch(bindsProtobuf: bindsProtobuf);
        // Must be set before Load, which chooses the order of providers.
        launch.Shell.DebugArguments["ProtoPriority"] = priority;

        launch.Load();

        Assert.Contains(LoadedBy + format, launch.Log.Messages);
    }

    [Fact]
    public void TheFieldNumbersAreThoseThatOtherHostsSend()
    {
        using var launch = Launch();
        ProtobufStatic.AddItemType(typeof(LevelConfig));
        var link = new LinkedConfigVariant { configName = "c", variantName = "n", v = 5 };
        var rules = ConfigJson.Read<SegmentProperties>("""
            { "id": "i", "weight": 2, "android": true, "ios": true, "minVersion": "1", "maxVersion": "2",
              "allowedMediaSources": ["m"], "forceGoToSegment": "f" }
            """);

        // Each group is one field: 0A is the tag of field 1, 01 the length and 69 the letter "i".
        // The spaces only separate fields for the reader and are removed before comparing.
        Assert.Equal("0A0169 1002 1801 2001 2A0131 320132 3A016D 420166".Replace(" ", ""), Hex(rules));
        Assert.Equal(
            "0A0173 1208 0A0163 12016E 1805 1A0109".Replace(" ", ""),
            Hex(new SegmentFileElement { segmentName = "s", linkedConfigs = [link], byteSegmentProperties = [9] }));
        Assert.Equal(
            "0A0163 1005 1A016E 220109".Replace(" ", ""),
            Hex(new BatchedConfig { config = "c", v = 5, variantName = "n", variantContentBytes = [9] }));
        // Only the start is compared, so just the id's place in the message is fixed here.
        Assert.StartsWith("0A0137", Hex(new LevelConfig { id = "7" }));
        Assert.Equal("0D0000803F1500000040", Hex(new Vector2(1, 2)));

        static string Hex<T>(T message) => Convert.ToHexString(ProtobufStatic.Write(message));
    }

    /// <summary>Launches, and returns all that the game was given.</summary>
    private string[] LoadEverything(string format, bool bindsProtobuf = true, string? error = null)
    {
        using var launch = Launch(bindsProtobuf: bindsProtobuf);
        if (error is not null)
        {
            launch.Log.ExpectError(error);
        }

        launch.Load();
        Assert.Contains(LoadedBy + format, launch.Log.Messages);
        // Text outlives the launch, which is disposed on return, and lets results be compared by
        // content.
        return
        [
            ConfigJson.Write(launch.Get<GameSettings>()),
            ConfigJson.Write(launch.Get<AppsFlyerSettings>()),
            ConfigJson.Write(launch.Get<LevelsCollection>().Items),
            ConfigJson.Write(launch.Get<LocalizationCollection>().Items),
        ];
    }
}
