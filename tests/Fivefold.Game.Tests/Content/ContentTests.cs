/*
 * Holds the shipped levels and settings to the rules of the journey, and proves that the rules
 * catch mistakes. The valid content must yield no broken rule in any segment; the other tests
 * serialise the shipped levels to JSON, spoil a field and read them back before checking.
 * BrokenRules joins the faults found by the game's checks with those of the journey's layout into
 * one list of messages.
 */
using System.Text.Json.Nodes;
using Fivefold.Game.Contracts.Configuration;
using Fivefold.LocalServices;
using Fivefold.LocalServices.Configuration;
using Fivefold.Testing;

namespace Fivefold.Game.Tests.Content;

public sealed class ContentTests
{
    /// <summary>
    /// The batch is keyed by config name, so a config that came twice in one segment would throw
    /// here. The failure message lists all the broken rules of a segment together, but the loop
    /// stops at the first segment that has any.
    /// </summary>
    [Fact]
    public void TheContentOfEverySegmentKeepsTheRules()
    {
        // Building a batch reads every file strictly, and fails with the place of a mistake.
        var catalog = new ContentCatalog(LocalServicesOptions.ShippedContentFolder);
        foreach (var segment in catalog.BuildSegmentList().Select(segment => segment.segmentName))
        {
            var batch = catalog.BuildBatch(segment)!
                .ToDictionary(record => record.config, record => record.variantContent);
            var broken = BrokenRules(
                ConfigJson.Read<LevelConfig[]>(batch[nameof(LevelsCollection)]),
                ConfigJson.Read<GameSettings>(batch[nameof(GameSettings)]));

            Assert.True(broken.Count == 0, $"In segment {segment}:\n{string.Join('\n', broken)}");
        }
    }

    /// <summary>
    /// The lists are exact, so the test fails both when the journey stops using a size or goal type
    /// and when it gains a new one. The last three checks ask for just one example each: a ranged
    /// goal with a round, equal generation, and a spawn that stops once the goal is completed.
    /// </summary>
    [Fact]
    public void TheJourneyUsesAllThatALevelCanBeMadeOf()
    {
        var levels = ShippedContent.Load<LevelsCollection>().ToArray();
        var goals = levels.SelectMany(level => level.goalsConfig).ToArray();

        Assert.Equal([7, 8, 9], levels.Select(level => level.gridSize[0]).Distinct().Order());
        Assert.Equal(
            ["any_skin", "black", "blue", "cyan", "green", "pink", "random_skin", "red", "score", "stiker", "yellow"],
            goals.Select(goal => goal.goalType).Distinct().Order());
        Assert.Contains(goals, goal => goal is { maxValue: > 0, round: > 1 });
        Assert.Contains(levels, level => level.equalGeneration);
        Assert.Contains(levels, level => level.stopSpawnAfterGoalCompleted);
    }

    /// <summary>
    /// Each case replaces one field of a shipped level. On a 7 x 7 board, 49 cells less 3 previews
    /// must exceed the first balls, so 45 pass and 46 fail. The range 6 to 10 with round 5 fails
    /// because the upper end is not drawn, leaving 6 to 9. In level 1, 75 points are already
    /// reached by the second line, and 16 balls exceed the 15 of three lines.
    /// </summary>
    [Theory]
    [InlineData(2, "gridSize", "[6, 6]", "each 7, 8 or 9")]
    [InlineData(2, "firstSpawnBallsAmount", "46", "From 0 to 45 first balls")]
    [InlineData(2, "ballsConfig", "[{'ball': 'red', 'weight': 1}, {'ball': 'red', 'weight': 1}]", "listed twice")]
    [InlineData(2, "goalsConfig", "[{'goalType': 'violet', 'minValue': 5}]", "no goal")]
    [InlineData(2, "goalsConfig", "[{'goalType': 'pink', 'minValue': 5}]", "No pink ball comes")]
    [InlineData(2, "goalsConfig", "[{'goalType': 'stiker', 'minValue': 5}]", "No sticker comes")]
    [InlineData(2, "goalsConfig", "[{'goalType': 'red', 'minValue': 6, 'maxValue': 10, 'round': 5}]", "no multiple")]
    [InlineData(2, "goalsConfig", "[{'goalType': 'red', 'minValue': 9, 'maxValue': 8}]", "no multiple")]
    [InlineData(1, "goalsConfig", "[{'goalType': 'score', 'minValue': 75}]", "the last of those lines")]
    [InlineData(1, "goalsConfig", "[{'goalType': 'any_skin', 'minValue': 16}]", "the last of those lines")]
    [InlineData(2, "tutorial", "'Sticker'", "in the order")]
    [InlineData(2, "ballsConfig", "[{'ball': 'black', 'weight': 1}]", "its level's gift")]
    [InlineData(60, "rewardConfig", "[{'reward': 'charger'}]", "the cycle")]
    public void ABrokenRuleIsNamedWithItsLevel(int order, string field, string value, string rule)
    {
        var levels = JsonNode.Parse(ConfigJson.Write(ShippedContent.Load<LevelsCollection>().ToArray()))!;
        // Levels are found by position, so the array must be in journey order. Single quotes in
        // the test data become double quotes to make valid JSON.
        levels[order - 1]![field] = JsonNode.Parse(value.Replace('\'', '"'));

        var broken = BrokenRules(
            ConfigJson.Read<LevelConfig[]>(levels.ToJsonString()), ShippedContent.Load<GameSettings>());

        // Other messages may accompany the expected one, since a single edit can break several
        // rules.
        Assert.Contains(broken, line => line.StartsWith($"Level {order}") && line.Contains(rule));
    }

    /// <summary>
    /// Three goals of 5 can swap amounts without harm. A score goal takes no part in the swap: red
    /// keeps 5 and score keeps 100, which the third line reaches.
    /// </summary>
    [Theory]
    [InlineData("[{'goalType': 'red', 'minValue': 5}, {'goalType': 'blue', 'minValue': 5}, "
        + "{'goalType': 'green', 'minValue': 5}]", true)]
    [InlineData("[{'goalType': 'red', 'minValue': 5}, {'goalType': 'any_skin', 'minValue': 15}]", false)]
    [InlineData("[{'goalType': 'red', 'minValue': 5}, {'goalType': 'score', 'minValue': 100}]", true)]
    public void WithEqualAmountsTheLinesTutorialStillEndsOnItsLastLine(string goals, bool isPlayable)
    {
        // Either goal may get the other's amount: 15 red, never released, or 5 of any colour, met by the first line.
        var levels = JsonNode.Parse(ConfigJson.Write(ShippedContent.Load<LevelsCollection>().ToArray()))!;
        levels[0]!["equalGeneration"] = true;
        levels[0]!["goalsConfig"] = JsonNode.Parse(goals.Replace('\'', '"'));

        var faults = JourneyChecks.FaultsOf(ConfigJson.Read<LevelConfig[]>(levels.ToJsonString()));

        // A playable set must give no fault at all, and the unplayable one exactly one fault, on
        // the goals field.
        Assert.Equal(isPlayable ? [] : ["goalsConfig"], faults.Select(entry => entry.Fault.Field));
    }

    /// <summary>What the game refuses, and how the shipped journey is laid out.</summary>
    private static List<string> BrokenRules(LevelConfig[] levels, GameSettings settings) =>
    [
        .. JourneyChecks.FaultsOf(levels)
            .Select(entry => $"Level {levels[entry.Index].id}, {entry.Fault.Field}: {entry.Fault.Rule}"),
        .. JourneyChecks.FaultsOf(settings).Select(fault => $"game-settings.json, {fault.Field}: {fault.Rule}"),
        .. JourneyRules.BrokenBy(levels, settings),
    ];
}
