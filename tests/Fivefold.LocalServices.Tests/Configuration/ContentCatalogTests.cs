using System.Text.Json;
using Fivefold.Game.Contracts.Configuration;
using Fivefold.LocalServices.Configuration;
using Fivefold.Testing;

namespace Fivefold.LocalServices.Tests.Configuration;

public sealed class ContentCatalogTests : IDisposable
{
    private const string Level = """
        { "gridSize": [9, 9], "firstSpawnBallsAmount": 5, "goalsConfig": [{ "goalType": "score", "minValue": 100 }],
          "ballsConfig": [{ "ball": "red", "weight": 1 }] }
        """;

    private readonly TemporaryFolder _content = new();

    public ContentCatalogTests()
    {
        Write("segments.json", """[{ "id": "default" }]""");
        Write("attribution-levels.json", """{ "appsFlyerLevels": [] }""");
        Write("game-settings.json", "{}");
        Write("levels/01.json", Level);
        Write("texts/en.json", "{}");
    }

    public void Dispose() => _content.Dispose();

    [Theory]
    [InlineData("game-settings.json", "{\n  \"music\": 1\n  \"timeBeforeShowAd\": 2\n}", "line 3, column 3")]
    [InlineData("game-settings.json", "{\n  \"musik\": 1\n}", "musik")]
    [InlineData("levels/01.json", "{\n\n\"ballsConfig\": [{ \"weight\": \"x\" }] }",
        "line 3, column 32 ($.ballsConfig[0].weight)")]
    [InlineData("levels/01.json", """{ "id": "2" }""", "id")]
    [InlineData("levels/01.json", """{ "gridSize": [40, 40] }""", "01.json, gridSize")]
    [InlineData("levels/01.json", """{ "goalsConfig": [null] }""", "01.json, goalsConfig[0]")]
    [InlineData("levels/01.json", """{ "rewardConfig": [{ "reward": "charger" }, null] }""", "rewardConfig[1]")]
    [InlineData("levels/03.json", Level, "03.json, id")]
    [InlineData("game-settings.json", """{ "chargerAvailable": 1 }""", "chargerActivationEnergyCost")]
    [InlineData("levels/1.json", "{}", "no other level")]
    [InlineData("levels/draft.json", "{}", "named by a number")]
    [InlineData("attribution-levels.json", """{ "appsFlyerLevels": ["x"] }""", "appsFlyerLevels")]
    [InlineData("texts/de.json", "{ \"a/b\": \"1\",\n\"a/b\": \"2\" }", "line 2")]
    [InlineData("texts/id.json", "{}", "no language")]
    [InlineData("segments.json", """[{ "id": "default" }, { "id": "../up" }]""", "segment 2")]
    [InlineData("segments.json", "", "line 1")]
    public void AMalformedFileIsNamedWithThePlace(string file, string text, string place)
    {
        Write(file, text);

        var error = Assert.Throws<ContentException>(new ContentCatalog(_content.Path).BuildSegmentList);

        Assert.Contains(file, error.Message.Replace('\\', '/'));
        Assert.Contains(place, error.Message);
    }

    [Fact]
    public void ASegmentsOwnFilesMakeItsVariants()
    {
        Write("segments.json", """[{ "id": "default" }, { "id": "small" }, /* more to come */]""");
        // By their numbers, 10 follows 9 and not 1.
        foreach (var order in Enumerable.Range(2, 9))
        {
            Write($"levels/{order}.json", Level);
        }

        Write("segments/small/levels/9.json", Level.Replace("[9, 9]", "[7, 7]"));
        var catalog = new ContentCatalog(_content.Path);

        var batch = catalog.BuildBatch("small")!;

        Assert.Equal(["default", "default", "small", "default"], batch.Select(variant => variant.variantName));
        var levels = ConfigJson.Read<LevelConfig[]>(batch[2].variantContent);
        Assert.Equal(("9", 7, "10"), (levels[^2].id, levels[^2].gridSize[0], levels[^1].id));
        Assert.Equal(
            [true, true, false, true], batch.Zip(catalog.BuildBatch("default")!, (ours, theirs) => ours.v == theirs.v));
        Assert.Null(catalog.BuildBatch(".."));
    }

    [Fact]
    public void EveryShippedTextExistsInEveryLanguageWithItsLinks()
    {
        var texts = ShippedContent.Load<LocalizationCollection>();

        Assert.NotEmpty(texts);
        Assert.All(texts, row =>
        {
            var columns = JsonSerializer.Deserialize<Dictionary<string, string?>>(ConfigJson.Write(row))!;
            columns.Remove("id");
            Assert.Equal(18, columns.Count);
            Assert.All(columns, column =>
            {
                Assert.False(string.IsNullOrWhiteSpace(column.Value), $"{row.id} is missing in {column.Key}");
                Assert.Equal(column.Value, row.GetText(column.Key));
                Assert.Equal(row.en!.Contains("<link={0}>"), column.Value.Contains("<link={0}>"));
            });
        });
    }

    private void Write(string file, string text)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(_content[file])!);
        File.WriteAllText(_content[file], text);
    }
}
