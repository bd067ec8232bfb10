using System.Globalization;
using Fivefold.Game.Contracts.Configuration;

namespace Fivefold.Game.Tests.Content;

/// <summary>
/// How the shipped journey is laid out. A player may lay out another: the game plays that as long as each level keeps
/// to the checks that the content is read with.
/// </summary>
internal static class JourneyRules
{
    private const int LastTutorialLevel = 10;

    private static readonly string[] Tutorials = ["Lines", "Score", "Sticker", "Charger"];
    private static readonly string[] FirstColors = ["red", "blue", "green"];

    public static IEnumerable<string> BrokenBy(LevelConfig[] levels, GameSettings settings) =>
        levels.SelectMany((level, index) => LevelChecks(level, levels[..index], settings)
                .Select(check => (Place: $"Level {level.id}", check.Rule, check.Holds)))
            .Append((Place: "game-settings.json", Rule: "the cycle starts at a level",
                Holds: levels.Any(level => Order(level) == settings.journeyModeFirstLevelCycle)))
            .Where(entry => !entry.Holds)
            .Select(entry => $"{entry.Place} breaks the rule: {entry.Rule}");

    private static (string Rule, bool Holds)[] LevelChecks(
        LevelConfig level, LevelConfig[] earlier, GameSettings settings)
    {
        var (order, gift) = (Order(level), level.rewardConfig.FirstOrDefault()?.reward);
        var taught = earlier.Count(other => Tutorials.Contains(other.tutorial));
        var novelties = ColorsSeen(level).Except(FirstColors).Except(earlier.SelectMany(ColorsSeen))
            .Select(color => $"skin_{color}")
            .Concat(level.tutorial == "Charger" ? ["charger"] : []);
        return
        [
            ("level 1 is the lines tutorial", order != 1 || level.tutorial == Tutorials[0]),
            ($"the tutorials come once each, in the order {string.Join(", ", Tutorials)}",
                level.tutorial == "" || level.tutorial == Tutorials.ElementAtOrDefault(taught)),
            ("every tutorial comes within the first ten levels",
                order != LastTutorialLevel || taught + (level.tutorial == "" ? 0 : 1) == Tutorials.Length),
            ("a new colour and the charger come one at a time, each as its level's gift",
                novelties.SequenceEqual(level.rewardConfig.Select(reward => reward.reward))),

            // Only the staircase opens a gift, and the result popup leads past it.
            ("a gift lies above continueNextLevelPopup", gift is null || order > settings.continueNextLevelPopup),
            ("the cycle holds no tutorial and no gift",
                order < settings.journeyModeFirstLevelCycle || (gift is null && level.tutorial == "")),
        ];
    }

    private static int Order(LevelConfig level) => int.Parse(level.id, CultureInfo.InvariantCulture);

    /// <summary>The level's own colours, and those that its tutorial lays out.</summary>
    private static IEnumerable<string> ColorsSeen(LevelConfig level) => level.ballsConfig.Select(ball => ball.ball)
        .Concat(level.tutorial switch { "Score" => ["yellow"], "Sticker" => ["yellow", "cyan"], _ => [] });
}
