/*
 * Judges a single level against a table of named conditions, covering the board, the balls, the
 * goals, the tutorial and the gifts. BrokenBy runs the whole table and turns each condition that
 * fails into a message, so one level can report several. The conditions share small helpers that
 * list the goal types, the colours with a weight and the amounts a goal can be given. Nothing is
 * changed or remembered between levels.
 */
using Fivefold.Game.Contracts.Configuration;
using Fivefold.Game.Contracts.Gameplay;
using Fivefold.Game.Gameplay.Session.Objectives;
using static Fivefold.Game.Contracts.Routing.NavigationParams;

namespace Fivefold.Game.Tests.Content;

/// <summary>What each level must keep to, so that it starts and can be won whatever is drawn.</summary>
internal static class LevelRules
{
    /// <summary>
    /// Cells that must stay free beside the first balls, with one more to spare because the
    /// comparison is strict: a 7 x 7 board takes at most 45 first balls.
    /// </summary>
    private const int Previews = 3;

    /// <summary>
    /// Names as the configuration writes them, derived from the enum so that a new colour is
    /// accepted without an edit here.
    /// </summary>
    private static readonly string[] Colors = Array.ConvertAll(Enum.GetValues<BallColor>(), color => color.ToName());

    /// <summary>
    /// A rule is tested even when an earlier one failed, so it must bear malformed levels; hence
    /// FirstOrDefault on the grid size. With red, blue and green spawned and red named by a goal,
    /// two random_skin goals fit and a third does not. For the lines tutorial, no amount may exceed
    /// what three lines bring and at least one goal must need the third: green 5 does, since two
    /// lines bring no green. A range leaves out its maxValue, so 6 to 10 with round 5 holds no
    /// amount.
    /// </summary>
    private static readonly (string Rule, Func<LevelConfig, bool> Holds)[] All =
    [
        ("the board is a square of 7, 8 or 9", level => level.gridSize is [7, 7] or [8, 8] or [9, 9]),
        ("the first balls leave room for the previews", level =>
            level.firstSpawnBallsAmount + Previews < level.gridSize.FirstOrDefault() * level.gridSize.LastOrDefault()),
        ("there is a first ball to move", level => level.firstSpawnBallsAmount > 0 || IsLaidByTutorial(level)),
        ("the balls are known colours", level => level.ballsConfig.All(ball => Colors.Contains(ball.ball))),
        ("no colour is listed twice", level => AreDistinct(level.ballsConfig.Select(ball => ball.ball))),
        ("some colour has a weight", level => Spawned(level).Any()),
        ("no weight is negative", level => level.ballsConfig.All(ball => ball.weight >= 0)
            && level.stickersGenerationConfig.All(stickers => stickers.weight >= 0)),
        ("no sticker amount is listed twice", level =>
            AreDistinct(level.stickersGenerationConfig.Select(stickers => stickers.stickerAmount))),

        ("there are one to five goals", level => level.goalsConfig.Length is >= 1 and <= 5),
        ("the goal types are known", level => Goals(level).All(type =>
            GoalRules.IsColorGoal(type) || type is AnyBallGoal or RandomBallGoal or StickerGoal or ScoreGoal)),
        ("no goal but random_skin repeats", level => AreDistinct(Goals(level).Where(type => type != RandomBallGoal))),
        ("every goal asks for something", level => level.goalsConfig.All(goal => goal.minValue > 0)),
        ("a range runs upwards and holds a multiple of its round", level =>
            level.goalsConfig.All(goal => Amounts(goal).Any())),
        ("a goal's colour is spawned", level => !Goals(level).Intersect(Colors).Except(Spawned(level)).Any()),
        ("a sticker goal has stickers", level => !Goals(level).Contains(StickerGoal)
            || level.stickersGenerationConfig.Any(stickers => stickers is { stickerAmount: > 0, weight: > 0 })),
        ("each random_skin has a colour that no other goal names", level =>
            Goals(level).Count(type => type == RandomBallGoal) <= Spawned(level).Except(Goals(level)).Count()),
        ("violet, which has no goal, never meets random_skin", level =>
            !Goals(level).Contains(RandomBallGoal) || level.ballsConfig.All(ball => ball.ball != "violet")),
        ("equal generation has a ball goal", level =>
            !level.equalGeneration || Goals(level).Any(type => type is not (StickerGoal or ScoreGoal))),

        ("the tutorial is known", level => level.tutorial is "" or "Charger" || IsLaidByTutorial(level)),
        ("a tutorial that lays the board has 9 x 9 cells", level =>
            !IsLaidByTutorial(level) || level.gridSize is [9, 9]),
        ("the lines tutorial's goals end exactly on its third line", level => level.tutorial != "Lines"
            || (level.goalsConfig.All(goal => Amounts(goal).All(amount => amount <= Demonstrated(goal, lines: 3)))
                && level.goalsConfig.Any(goal => goal.minValue > Demonstrated(goal, lines: 2)))),
        ("the score tutorial asks for more than the 60 points that it shows", level =>
            level.tutorial != "Score" || AsksForMore(level, ScoreGoal, 60)),
        ("the sticker tutorial asks for more than the 3 stickers that it shows", level =>
            level.tutorial != "Sticker" || AsksForMore(level, StickerGoal, 3)),
        ("a gift is the charger or one of the level's colours", level => level.rewardConfig.All(gift =>
            gift.reward == "charger" || Spawned(level).Any(color => gift.reward == $"skin_{color}"))),
    ];

    /// <summary>
    /// Evaluated lazily and in table order; an empty result means that the level keeps all the
    /// rules.
    /// </summary>
    public static IEnumerable<string> BrokenBy(LevelConfig level) =>
        All.Where(rule => !rule.Holds(level)).Select(rule => $"Level {level.id} breaks the rule: {rule.Rule}");

    /// <summary>
    /// Repeats are kept, which the rules on repeated goals and on the number of random_skin goals
    /// depend on.
    /// </summary>
    private static IEnumerable<string> Goals(LevelConfig level) => level.goalsConfig.Select(goal => goal.goalType);

    /// <summary>
    /// A colour listed with weight 0 never counts as spawned, so a goal or gift naming it breaks
    /// its rule.
    /// </summary>
    private static IEnumerable<string> Spawned(LevelConfig level) =>
        level.ballsConfig.Where(ball => ball.weight > 0).Select(ball => ball.ball);

    /// <summary>
    /// "Charger" is left out: it is a known tutorial but lays no balls, so it neither requires a 9
    /// x 9 board nor excuses a level without first balls.
    /// </summary>
    private static bool IsLaidByTutorial(LevelConfig level) => level.tutorial is "Lines" or "Score" or "Sticker";

    /// <summary>
    /// Add returns false for an item already in the set, which stops All at the first repeat. One
    /// set serves the whole call, and an empty sequence counts as distinct.
    /// </summary>
    private static bool AreDistinct<T>(IEnumerable<T> items) => items.All(new HashSet<T>().Add);

    /// <summary>
    /// Compares the lowest amount, so the goal outlasts the demonstration whatever is drawn. The
    /// comparison is strict: a score goal of 60 fails and 61 passes.
    /// </summary>
    private static bool AsksForMore(LevelConfig level, string type, int shown) =>
        level.goalsConfig.Any(goal => goal.goalType == type && goal.minValue > shown);

    /// <summary>Every amount that a goal can be given.</summary>
    private static IEnumerable<int> Amounts(GoalConfig goal) =>
        goal.maxValue == 0 ? [goal.minValue]
        : goal.minValue > goal.maxValue ? []
        : Enumerable.Range(goal.minValue, Math.Max(1, goal.maxValue - goal.minValue))
            .Where(amount => goal.round == 0 || amount % goal.round == 0);

    /// <summary>What the lines tutorial's first two or three lines bring: red, blue in a streak, then green.</summary>
    private static int Demonstrated(GoalConfig goal, int lines) => goal.goalType switch
    {
        RedBallGoal or BlueBallGoal => 5,
        GreenBallGoal => lines == 3 ? 5 : 0,
        AnyBallGoal => 5 * lines,
        ScoreGoal => lines == 3 ? 100 : 75,
        _ => 0,
    };
}
