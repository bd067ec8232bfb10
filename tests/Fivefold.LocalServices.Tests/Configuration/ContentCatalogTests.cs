using System.Text.Json;
using Fivefold.Game.Contracts.Configuration;
using Fivefold.LocalServices.Configuration;
using Fivefold.Testing;

namespace Fivefold.LocalServices.Tests.Configuration;

public sealed class ContentCatalogTests : IDisposable
{
    private readonly TemporaryFolder _content = new();

    public ContentCatalogTests()
    {
        Write("segments.json", """[{ "id": "default" }]""");
        Write("attribution-levels.json", """{ "appsFlyerLevels": [] }""");
        Array.ForEach(["game-settings.json", "levels/01.json", "texts/en.json"], file => Write(file, "{}"));
    }

    public void Dispose() => _content.Dispose();

    [Theory]
    [InlineData("game-settings.json", "{\n  \"music\": 1\n  \"timeBeforeShowAd\": 2\n}", "line 3, column 3")]
    [InlineData("game-settings.json", "{\n  \"musik\": 1\n}", "musik")]
    [InlineData("levels/01.json", "{\n\n\"ballsConfig\": [{ \"weight\": \"x\" }] }",
        "line 3, column 32 ($.ballsConfig[0].weight)")]
    [InlineData("levels/01.json", """{ "id": "2" }""", "id")]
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
        Write("levels/1000.json", "{}");
        Write("levels/200.json", """{ "gridSize": [9] }""");
        Write("segments/small/levels/200.json", """{ "gridSize": [7] }""");
        var catalog = new ContentCatalog(_content.Path);

        var batch = catalog.BuildBatch("small")!;

        Assert.Equal(["default", "default", "small", "default"], batch.Select(variant => variant.variantName));
        var levels = ConfigJson.Read<LevelConfig[]>(batch[2].variantContent);
        Assert.Equal(("200", 7, "1000"), (levels[^2].id, levels[^2].gridSize[0], levels[^1].id));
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
