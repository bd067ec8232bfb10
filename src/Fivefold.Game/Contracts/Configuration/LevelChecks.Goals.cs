/*
 * Finds what would keep a level's goals from being met, or set them at odds with the tutorial's
 * script. FaultsOf enumerates GoalFaults and TutorialFaults only after it has found no null entry,
 * so goals are read here without null checks. GoalFaults judges each goal by its type, through
 * TypeFault, and by its range, through Amounts. TutorialFaults compares the goals with what the
 * script brings, using Amounts again for the lines tutorial.
 */
using static Fivefold.Game.Contracts.Routing.NavigationParams;

namespace Fivefold.Game.Contracts.Configuration;

/// <summary>This half checks the goals, and the tutorials whose script the goals must fit.</summary>
public static partial class LevelChecks
{
    private static IEnumerable<ContentFault> GoalFaults(LevelConfig level)
    {
        var goals = level.goalsConfig;
        if (goals.Length is 0 or > MaxGoals)
        {
            yield return new("goalsConfig", $"A level has 1 to {MaxGoals} goals.");
        }

        var spawned = Spawned(level);
        var types = goals.Select(goal => goal.goalType).ToArray();
        // These colours are left for random goals: they spawn, may be a goal and are named by
        // none. With red, blue and violet spawned and the goals red, random_skin, random_skin,
        // only blue is left. The first random goal takes the count to 0, the second to -1, which
        // is a fault.
        var ownColors = spawned.Where(IsColorGoal).Except(types).Count();
        foreach (var (index, goal) in goals.Index())
        {
            var field = $"goalsConfig[{index}]";
            if (TypeFault(level, goal.goalType, types[..index], spawned, ref ownColors) is { } problem)
            {
                yield return new($"{field}.goalType", problem);
            }

            if (goal.minValue <= 0)
            {
                yield return new($"{field}.minValue", "A goal asks for 1 or more.");
            }
            else if (Amounts(goal) is null)
            {
                // Amounts is null for a reversed range or for one without a multiple, and the
                // field named tells which. From 11 to below 15 with round 5 nothing fits, so round
                // is named.
                yield return new(
                    $"{field}.{(goal.minValue > goal.maxValue ? "maxValue" : "round")}",
                    "From minValue to below maxValue there is no multiple of round.");
            }
        }

        if (level.equalGeneration && !types.Any(SharesEqualAmount))
        {
            yield return new("equalGeneration", "Equal generation needs a goal of balls.");
        }
    }

    /// <summary>
    /// Gives only the first rule that the type breaks. A random goal uses up one of ownColors, so
    /// this must run once per goal, in order. Of two equal goals the later one is reported, since
    /// earlier holds only those before it.
    /// </summary>
    private static string? TypeFault(
        LevelConfig level, string type, string[] earlier, string[] spawned, ref int ownColors)
    {
        if (!IsColorGoal(type) && type is not (AnyBallGoal or RandomBallGoal or StickerGoal or ScoreGoal))
        {
            return $"\"{type}\" is no goal: a colour other than violet, {AnyBallGoal}, {RandomBallGoal}, "
                + $"{StickerGoal} or {ScoreGoal}.";
        }

        if (type != RandomBallGoal && earlier.Contains(type))
        {
            return $"Only {RandomBallGoal} may be a goal twice.";
        }

        if (IsColorGoal(type) && !spawned.Contains(type))
        {
            return $"No {type} ball comes: give {type} a weight in ballsConfig.";
        }

        if (type == StickerGoal && !BringsStickers(level))
        {
            return "No sticker comes: stickersGenerationConfig needs an amount above 0 with a weight.";
        }

        return type == RandomBallGoal && --ownColors < 0
            ? $"Each {RandomBallGoal} needs a colour of its own, not violet, that comes and that no other goal names."
            : null;
    }

    private static IEnumerable<ContentFault> TutorialFaults(LevelConfig level)
    {
        if (!Tutorials.Contains(level.tutorial))
        {
            // The first entry is the empty name for no tutorial, which is valid but left out of
            // the list shown.
            yield return new("tutorial", $"\"{level.tutorial}\" is no tutorial: {string.Join(", ", Tutorials[1..])}.");
        }
        else if (IsLaidByTutorial(level) && level.gridSize is not [9, 9] and not [9])
        {
            // A single 9 will do, because it is both the first and the last element, so columns
            // and rows alike.
            yield return new("gridSize", $"The {level.tutorial} tutorial lays out a board of 9 x 9.");
        }

        var goals = level.goalsConfig;
        switch (level.tutorial)
        {
            case "Lines" when !IsMetByTheLastLine(level):
                yield return new(
                    "goalsConfig",
                    "The lines tutorial releases 5 red, 5 blue and 5 green for 100 points, and its goals are met "
                    + "by the last of those lines.");
                break;
            // The low end is compared, so whatever is drawn lies above 60. One such goal is
            // enough.
            case "Score" when !goals.Any(goal => goal is { goalType: ScoreGoal, minValue: > 60 }):
                yield return new("goalsConfig", "The score tutorial shows 60 points, so a score goal asks for more.");
                break;
            case "Sticker" when !goals.Any(goal => goal is { goalType: StickerGoal, minValue: > 3 }):
                yield return new(
                    "goalsConfig", "The sticker tutorial shows 3 stickers, so a stiker goal asks for more.");
                break;
        }
    }

    /// <summary>
    /// Whether the lines tutorial meets the goals with its third line and not before. With equal generation a goal of
    /// balls may ask for what any of them draws.
    /// </summary>
    private static bool IsMetByTheLastLine(LevelConfig level)
    {
        var goals = level.goalsConfig;
        var shared = Array.FindAll(goals, goal => SharesEqualAmount(goal.goalType));
        // Green 5 passes: three lines bring 5 and two bring 0. Red 5 alone fails, as the first
        // line already meets it. A sticker or random goal fails too, since ShownByLines gives 0
        // for it.
        return goals.All(FitsThreeLines) && goals.Any(NeedsTheThird);

        GoalConfig[] Draws(GoalConfig goal) => level.equalGeneration && shared.Contains(goal) ? shared : [goal];
        bool FitsThreeLines(GoalConfig goal) =>
            Draws(goal).All(draw => !(Amounts(draw)?.Most > ShownByLines(goal.goalType, lines: 3)));
        bool NeedsTheThird(GoalConfig goal) =>
            Draws(goal).All(draw => draw.minValue > ShownByLines(goal.goalType, lines: 2));
    }

    /// <summary>The least and the most that a goal can ask for; null when its range holds no amount.</summary>
    private static (long Least, long Most)? Amounts(GoalConfig goal)
    {
        if (goal.maxValue == 0)
        {
            // Without a maximum the amount is fixed and round plays no part.
            return (goal.minValue, goal.minValue);
        }

        // As the draw does: a multiple of the round from the minimum up to but without the maximum.
        var step = Math.Max(1, Math.Abs((long)goal.round));
        // The maximum is exclusive, but equal bounds still leave the minimum itself. The long
        // arithmetic keeps extreme values from overflowing.
        var highest = Math.Max(goal.minValue, goal.maxValue - 1L);
        var first = (long)Math.Ceiling(goal.minValue / (double)step);
        var last = (long)Math.Floor(highest / (double)step);
        // From 10 to below 20 with round 5, highest is 19, first 2 and last 3, so the goal asks
        // for 10 to 15.
        return goal.minValue > goal.maxValue || first > last ? null : (first * step, last * step);
    }

    /// <summary>What the lines tutorial's first two or three lines bring: red, blue in a streak, then green.</summary>
    private static int ShownByLines(string type, int lines) => type switch
    {
        RedBallGoal or BlueBallGoal => 5,
        GreenBallGoal => lines == 3 ? 5 : 0,
        AnyBallGoal => 5 * lines,
        ScoreGoal => lines == 3 ? 100 : 75,
        _ => 0,
    };
}
