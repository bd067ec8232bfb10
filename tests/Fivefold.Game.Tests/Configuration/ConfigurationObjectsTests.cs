/*
 * Checks how settings and collections take in configuration records, without host, network or
 * cache. The Load helper hands all records of a call to a consumer as variants and then makes the
 * first one current, so a second Load on the same object acts like a later download. The nested
 * Skins and Skin are a minimal collection and item for following when addressable resources are
 * released.
 */
using Fivefold.Game.Contracts.Configuration;
using Fivefold.Testing;

namespace Fivefold.Game.Tests.Configuration;

public sealed class ConfigurationObjectsTests
{
    [Fact]
    public void SettingsKeepWhatAContentDoesNotName()
    {
        var settings = new GameSettings();

        // Names are matched by case, so "Music" does not overwrite the 1 read from "music".
        Load(settings, ("a", """{"music": 1, "Music": 7, "ConfigName": "x", "timeBeforeShowAd": 5}"""));
        Load(settings, ("a", """{"timeBeforeShowAd": 9}"""));

        // The second content names just timeBeforeShowAd, so music keeps the 1 from the first
        // load. The variant "a" keeps the 5 it was first given, although the settings themselves
        // have moved on to 9.
        Assert.Equal((1, 9, 1), (settings.music, settings.timeBeforeShowAd, settings.levelStartAttemptsBeforeShowAd));
        Assert.Equal(5, settings.GetVariant<GameSettings>("a")!.timeBeforeShowAd);
    }

    [Fact]
    public void ACollectionKeepsVariantsThatAreNamedAgainAndDropsTheRest()
    {
        using var host = new HeadlessEngine();
        var levels = new LevelsCollection();
        // Before anything is loaded, asking for a level throws instead of returning null.
        Assert.ThrowsAny<ArgumentException>(() => levels.GetLevelByOrder(1));

        Load(levels, ("a", """[{"id": "1"}]"""), ("a", """[{"id": "2"}]"""), ("b", """[{"id": "3"}]"""));
        // The first load gave "a" twice, and the first record, level 1, counted. This one names
        // "a" again, which keeps its level 1 and ignores level 4, adds "c", and drops "b" because
        // it is not named.
        Load(levels, ("a", """[{"id": "4"}]"""), ("c", """[{"id": "5"}]"""));
        host.Log.ExpectError("Variant b not found in LevelsCollection");
        // Consuming the dropped variant logs an error and leaves the current levels as they were,
        // as the check for level 1 shows.
        levels.ConsumeConfigurationData(new ConfigDataStructure("b", "[]"));

        Assert.Equal("1", Assert.Single(levels).ID);
        Assert.Equal(["a", "c"], levels.VariantConfigs.Keys);
        Assert.Equal("c", levels.GetVariant<LevelsCollection>("c")!.GetCurrentVariantID());
        Assert.Null(levels.GetCurrentVariantID());
    }

    [Fact]
    public void ALevelIsFoundByItsExactIdWithEveryFieldRead()
    {
        // Every field has a value here, so a field lost in reading would be missing when the level
        // is written out again. The line breaks serve the reader and are removed for the
        // comparison.
        const string Level = """
            {"goalsConfig":[{"goalType":"stiker","minValue":1,"maxValue":9,"round":3}],"gridSize":[7,8],
            "equalGeneration":true,"stopSpawnAfterGoalCompleted":true,"firstSpawnBallsAmount":4,
            "stickersGenerationConfig":[{"stickerAmount":2,"weight":5}],"ballsConfig":[{"ball":"red","weight":6}],
            "tutorial":"Score","rewardConfig":[{"reward":"charger"}],"id":"7"}
            """;
        var levels = new LevelsCollection();

        // Order 7 must pass over "07" and " 7", which would be equal as numbers, and take the
        // first exact "7" rather than the bare one after it.
        Load(levels, ("a", $$"""[{"id": "07", "rewardConfig": null}, {"id": " 7"}, {{Level}}, {"id": "7"}]"""));

        Assert.Equal(Level.ReplaceLineEndings(""), ConfigJson.Write(levels.GetLevelByOrder(7)));
        // A list given as null is read as an empty one, so callers can go through it without a
        // check.
        Assert.Empty(levels.GetItemById("07")!.rewardConfig);
        // The result follows the order of the ids asked for, with null in the place of "8", which
        // does not exist.
        Assert.Equal([null, "07"], levels.GetItemsById(["8", "07"]).Select(level => level?.id));
    }

    [Fact]
    public void AttributionLevelsAreParsed()
    {
        var settings = new AppsFlyerSettings();

        // A leading space and a minus sign are accepted in the strings; a word such as "five" is
        // rejected, as the next test shows.
        Load(settings, ("a", """{"appsFlyerLevels": ["5", " 10", "-3"]}"""));

        Assert.Equal([5, 10, -3], settings.ParsedLevelsArray);
    }

    /// <summary>
    /// Load both adds and consumes the record, so the exception may come from either step.
    /// </summary>
    [Theory]
    [InlineData(typeof(AppsFlyerSettings), "{}")]
    [InlineData(typeof(AppsFlyerSettings), """{"appsFlyerLevels": ["five"]}""")]
    [InlineData(typeof(GameSettings), "[]")]
    [InlineData(typeof(LevelsCollection), "null")]
    [InlineData(typeof(LevelsCollection), "[null]")]
    [InlineData(typeof(LevelsCollection), "{}")]
    public void MalformedContentIsRejected(Type type, string content) =>
        Assert.ThrowsAny<Exception>(
            () => Load((IConfigurationConsumer)Activator.CreateInstance(type)!, ("a", content)));

    [Fact]
    public void ResourcesAreUnloadedWhenTheirLastWindowLetsGo()
    {
        using var host = new HeadlessEngine();
        var skins = new Skins();
        var bundles = new List<string>();
        skins.OnAddressableAssetBundleLoaded += (bundle, _, _) => bundles.Add(bundle);
        Load(skins, ("a", """[{"id": "fox"}]"""));
        var skin = skins.Single();
        // The shop asks for the same resource twice and the lobby once. A single release by the
        // shop must be enough, so windows are counted and not requests.
        Array.ForEach(["shop", "shop", "lobby"], skin.Load);

        skins.UnloadCollectionResources("icon", "shop");
        // A field that no window has asked for must not lead to an unload.
        skins.UnloadCollectionResources("unrequested", "shop");
        Assert.Empty(skin.Unloaded);

        skins.UnloadCollectionResources("icon", "lobby");
        Assert.Equal(["icon"], skin.Unloaded);
        // One event for each of the three loads, passed on by the collection from the skin.
        Assert.Equal(["fox", "fox", "fox"], bundles);
        Assert.Contains("[Assets] unloading icon addressable resources in Skins", host.Log.Messages);
    }

    /// <summary>
    /// All variants have to be added before one is consumed, since a collection looks the consumed
    /// one up by name among them. An empty list of records would fail at the index.
    /// </summary>
    private static void Load(IConfigurationConsumer consumer, params (string Name, string Content)[] records)
    {
        var variants = Array.ConvertAll(records, record => new ConfigDataStructure(record.Name, record.Content));
        consumer.AddConfigurationData(variants);
        consumer.ConsumeConfigurationData(variants[0]);
    }

    private sealed class Skins : ConfigurationCollection<Skin>
    {
        public override string ConfigName => "Skins";
    }

    private sealed class Skin : ConfiguredItem<Skin>, IAddressableResourceItem
    {
        private Action<string, string>? _requested;

        public event AssetBundleLoadedHandler? OnAddressableAssetBundleLoaded;

        public List<string?> Unloaded { get; } = [];

        public override void FillFrom(Skin other) => id = other.id;

        public void AddLoadingRequestedHandler(Action<string, string> handler) => _requested += handler;

        public void UnloadResources(string? dlcObjectFieldName) => Unloaded.Add(dlcObjectFieldName);

        /// <summary>
        /// Does what a real item does when a window needs its icon: reports the request to the
        /// handlers added by the collection, then announces the loaded bundle under its id.
        /// </summary>
        public void Load(string window)
        {
            _requested?.Invoke("icon", window);
            OnAddressableAssetBundleLoaded?.Invoke(id, 1, 1);
        }
    }
}
