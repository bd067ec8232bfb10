using Fivefold.Game.Contracts.Gameplay;
using static Fivefold.Game.Contracts.Routing.NavigationParams;

namespace Fivefold.Game.Contracts.Configuration;

/// <summary>A field of a level or of the game settings, and the rule that its value breaks.</summary>
public sealed record ContentFault(string Field, string Rule);

/// <summary>
/// What a level must keep to so that the board can hold it, it starts, and it can be won whatever is drawn. Content
/// that breaks one of these is refused where it is read, as content that does not parse is.
/// </summary>
public static partial class LevelChecks
{
    // The previews that each turn brings need free cells of their own.
    private const int Previews = 3;
    private const int MaxGoals = 5;

    private static readonly string[] Colors = Array.ConvertAll(Enum.GetValues<BallColor>(), BallColors.ToName);
    private static readonly string[] Tutorials = ["", "Lines", "Score", "Sticker", "Charger"];

    /// <summary>Whether a goal can ask for balls of this name. Violet ones count only as balls of any colour.</summary>
    public static bool IsColorGoal(string type) => type is
        RedBallGoal or BlackBallGoal or BlueBallGoal or GreenBallGoal or YellowBallGoal or CyanBallGoal or PinkBallGoal;

    /// <summary>Whether the name is that of a ball colour.</summary>
    public static bool IsColor(string name) => Colors.Contains(name);

    /// <summary>Whether some draw of the level's sticker table puts stickers on balls.</summary>
    public static bool BringsStickers(LevelConfig level) =>
        level.stickersGenerationConfig.Any(stickers => stickers is { stickerAmount: > 0, weight: > 0 });

    /// <summary>Whether a goal of this type gets the one amount that equal generation draws.</summary>
    public static bool SharesEqualAmount(string type) => type is not (StickerGoal or ScoreGoal);

    /// <summary>Every rule that the level breaks, in the order of its fields.</summary>
    public static IEnumerable<ContentFault> FaultsOf(LevelConfig level) => EmptyEntries(level) is [_, ..] empty
        ? empty
        :
        [
            .. BoardFaults(level), .. BallFaults(level), .. StickerFaults(level), .. GoalFaults(level),
            .. TutorialFaults(level), .. GiftFaults(level),
        ];

    /// <summary>A null in a list of records, which the other checks could not read.</summary>
    private static ContentFault[] EmptyEntries(LevelConfig level) =>
    [
        .. Nulls("goalsConfig", level.goalsConfig),
        .. Nulls("ballsConfig", level.ballsConfig),
        .. Nulls("stickersGenerationConfig", level.stickersGenerationConfig),
        .. Nulls("rewardConfig", level.rewardConfig),
    ];

    private static IEnumerable<ContentFault> Nulls(string field, object?[] entries) => entries.Index()
        .Where(entry => entry.Item is null)
        .Select(entry => new ContentFault($"{field}[{entry.Index}]", "An entry is an object, not null."));

    private static IEnumerable<ContentFault> BoardFaults(LevelConfig level)
    {
        if (level.gridSize is not ([_] or [_, _]) || !level.gridSize.All(side => side is >= 7 and <= 9))
        {
            yield return new("gridSize", "The board is [columns, rows], each 7, 8 or 9.");
            yield break;
        }

        var room = (level.gridSize[0] * level.gridSize[^1]) - Previews - 1;
        if (level.firstSpawnBallsAmount < 0 || level.firstSpawnBallsAmount > room)
        {
            yield return new("firstSpawnBallsAmount", $"From 0 to {room} first balls leave room for the previews.");
        }
        else if (level.firstSpawnBallsAmount == 0 && !IsLaidByTutorial(level))
        {
            yield return new(
                "firstSpawnBallsAmount", "Without a tutorial that lays the board, a first ball is needed.");
        }
    }

    private static IEnumerable<ContentFault> BallFaults(LevelConfig level)
    {
        var balls = level.ballsConfig;
        foreach (var (index, ball) in balls.Index())
        {
            if (!IsColor(ball.ball))
            {
                yield return new(
                    $"ballsConfig[{index}].ball", $"\"{ball.ball}\" is no colour: {string.Join(", ", Colors)}.");
            }
            else if (balls[..index].Any(earlier => earlier.ball == ball.ball))
            {
                yield return new($"ballsConfig[{index}].ball", $"{ball.ball} is listed twice.");
            }

            if (ball.weight < 0)
            {
                yield return new($"ballsConfig[{index}].weight", "A weight is 0 or more.");
            }
        }

        if (!balls.Any(ball => ball.weight > 0))
        {
            yield return new("ballsConfig", "Some colour needs a weight above 0.");
        }
        else if (balls.Sum(ball => (long)Math.Max(ball.weight, 0)) > int.MaxValue)
        {
            yield return new("ballsConfig", $"The weights add up to more than {int.MaxValue}.");
        }
    }

    private static IEnumerable<ContentFault> StickerFaults(LevelConfig level)
    {
        var stickers = level.stickersGenerationConfig;
        foreach (var (index, entry) in stickers.Index())
        {
            if (entry.stickerAmount < 0)
            {
                yield return new($"stickersGenerationConfig[{index}].stickerAmount", "An amount is 0 or more.");
            }
            else if (stickers[..index].Any(earlier => earlier.stickerAmount == entry.stickerAmount))
            {
                yield return new(
                    $"stickersGenerationConfig[{index}].stickerAmount", $"{entry.stickerAmount} is listed twice.");
            }

            if (entry.weight < 0)
            {
                yield return new($"stickersGenerationConfig[{index}].weight", "A weight is 0 or more.");
            }
        }

        if (stickers.Sum(entry => (long)Math.Max(entry.weight, 0)) > int.MaxValue)
        {
            yield return new("stickersGenerationConfig", $"The weights add up to more than {int.MaxValue}.");
        }
    }

    private static IEnumerable<ContentFault> GiftFaults(LevelConfig level) => level.rewardConfig.Index()
        .Where(entry => entry.Item.reward != "charger" && !Colors.Any(color => entry.Item.reward == $"skin_{color}"))
        .Select(entry => new ContentFault(
            $"rewardConfig[{entry.Index}].reward",
            $"\"{entry.Item.reward}\" is no gift: charger, or skin_ and a colour."));

    /// <summary>The colours that the level spawns.</summary>
    private static string[] Spawned(LevelConfig level) =>
        [.. level.ballsConfig.Where(ball => ball.weight > 0).Select(ball => ball.ball)];

    private static bool IsLaidByTutorial(LevelConfig level) => level.tutorial is "Lines" or "Score" or "Sticker";
}
