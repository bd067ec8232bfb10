/*
 * Settles which goals, amounts and ball weights a level is played with. CacheLevelData first tries
 * the record in the profile and draws a new one only when that belongs to another order or fails
 * GoalRules. A draw removes repeated balls, then walks the configured goals in order, giving each
 * an amount and each random goal a colour. GoalAmounts draws from the same engine.Random as the
 * choice of the equal amount.
 */
using System.Globalization;
using Fivefold.Engine;
using Fivefold.Engine.Diagnostics;
using Fivefold.Game.Contracts.Configuration;
using Fivefold.Game.Contracts.Gameplay;
using Fivefold.Game.Contracts.Profile;
using static Fivefold.Game.Contracts.Routing.NavigationParams;

namespace Fivefold.Game.Gameplay.Session.Objectives;

/// <summary>Draws a level's goals once and keeps them in the profile, so that every attempt meets the same.</summary>
public sealed class LevelGoalsGenerator(IUserProfile profile, IWeightedSelectionService selection, GameEngine engine)
{
    private readonly GoalAmounts _amounts = new(engine.Random);

    /// <summary>The goals and ball weights to play.</summary>
    public LevelsGoalsData CacheLevelData(LevelConfig level)
    {
        var stored = profile.LevelData;
        if (stored.levelOrder == profile.JourneyProgress.order && GoalRules.FindObstacle(stored, level) is null)
        {
            return stored;
        }

        // Repeats must go before the draw, because ToDictionary in GetConfiguredBallsByWeight
        // throws on a second ball of the same name.
        var balls = WithoutRepeats(level.ballsConfig, ball => ball.ball, level);
        var drawn = new LevelsGoalsData(
            int.Parse(level.id, CultureInfo.InvariantCulture), DrawGoals(level, balls), balls);

        // A broken record would outlast the repair of its level, and hold the player there for good.
        var obstacle = GoalRules.FindObstacle(drawn, level);
        if (obstacle is not null)
        {
            Log.Warning($"The goals of level {level.id} are not kept: {obstacle}.");
        }

        // The drawn goals are returned even when they fail the check, so the level still starts,
        // but the profile then receives the default record instead.
        profile.LevelData = obstacle is null ? drawn : LevelsGoalsData.Default;
        return drawn;
    }

    /// <summary>The weights of the balls that none of the goals names.</summary>
    public static Dictionary<string, int> GetConfiguredBallsByWeight(
        IEnumerable<BallConfig> balls, IReadOnlyCollection<string> goalTypes) =>
        balls.Where(ball => !goalTypes.Contains(ball.ball)).ToDictionary(ball => ball.ball, ball => ball.weight);

    /// <summary>
    /// Keeps the order of the items. The filter changes the set as it runs, so it must be
    /// enumerated just once, as the spread does.
    /// </summary>
    private static T[] WithoutRepeats<T>(IEnumerable<T> items, Func<T, string> nameOf, LevelConfig level)
    {
        var names = new HashSet<string>();
        return [.. items.Where(IsFirst)];

        bool IsFirst(T item)
        {
            var isFirst = names.Add(nameOf(item));
            if (!isFirst)
            {
                Log.Error($"Level {level.id} repeats {nameOf(item)}. Only the first counts.");
            }

            return isFirst;
        }
    }

    private GoalBody[] DrawGoals(LevelConfig level, BallConfig[] balls)
    {
        var equalAmount = level.equalGeneration ? DrawEqualAmount(level) : null;
        // All configured types are taken from the start, so a random goal cannot draw a colour
        // that a fixed goal further down the list names.
        var takenTypes = level.goalsConfig.Select(goal => goal.goalType).ToHashSet();
        var goals = new List<GoalBody>();
        foreach (var goal in level.goalsConfig)
        {
            // A null equal amount, from a level without equal generation or without an eligible
            // goal, lets the goal draw from its own range.
            var amount = (LevelChecks.SharesEqualAmount(goal.goalType) ? equalAmount : null)
                ?? _amounts.CalculateGoalAmountFormula(goal);
            if (goal.goalType != RandomBallGoal)
            {
                goals.Add(new GoalBody(goal.goalType, amount));
            }
            else if (DrawColor(level, balls, takenTypes) is var type && takenTypes.Add(type))
            {
                // Reached only if the type was still free. When DrawColor falls back to
                // AnyBallGoal and that is already taken, the random goal is dropped and the level
                // has one goal fewer.
                goals.Add(new GoalBody(type, amount));
            }
        }

        return WithoutRepeats(goals, goal => goal.goalType, level);
    }

    private int? DrawEqualAmount(LevelConfig level)
    {
        var eligible = Array.FindAll(level.goalsConfig, goal => LevelChecks.SharesEqualAmount(goal.goalType));
        if (eligible.Length == 0)
        {
            Log.Error($"Level {level.id} has equal generation but no ball goal. Each goal draws its own amount.");
            return null;
        }

        // One eligible goal, each equally likely, lends its range, and the single amount drawn
        // from it serves all of them.
        return _amounts.CalculateGoalAmountFormula(eligible[engine.Random.Next(eligible.Length)]);
    }

    private string DrawColor(LevelConfig level, BallConfig[] balls, HashSet<string> takenTypes)
    {
        // A ball of weight 0 is no candidate, since GoalRules would reject a colour goal that no
        // ball can meet.
        var candidates = balls.Where(ball => ball.weight > 0 && LevelChecks.IsColorGoal(ball.ball));
        if (selection.ChooseItemByWeight(GetConfiguredBallsByWeight(candidates, takenTypes)) is { } color)
        {
            return color;
        }

        Log.Error($"Level {level.id} has too few colours for {RandomBallGoal}. Balls of any colour count instead.");
        return AnyBallGoal;
    }
}
