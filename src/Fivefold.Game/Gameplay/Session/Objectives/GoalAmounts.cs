using Fivefold.Engine.Diagnostics;
using Fivefold.Game.Contracts.Configuration;

namespace Fivefold.Game.Gameplay.Session.Objectives;

/// <summary>Draws how much a goal asks for.</summary>
public sealed class GoalAmounts(Random random)
{
    /// <summary>A goal without a maximum asks for exactly its minimum.</summary>
    public int CalculateGoalAmountFormula(GoalConfig goal) =>
        goal.maxValue == 0 ? goal.minValue : CalculateAmount(goal);

    /// <summary>One of the multiples of the goal's step, from its minimum up to but without its maximum.</summary>
    public int CalculateAmount(GoalConfig goal)
    {
        if (goal.minValue > goal.maxValue)
        {
            Log.Error($"The range of {Describe(goal)} has its minimum above its maximum. The minimum is used.");
            return goal.minValue;
        }

        var step = Math.Max(1, Math.Abs((long)goal.round));
        var highest = Math.Max(goal.minValue, goal.maxValue - 1L);
        var first = (long)Math.Ceiling(goal.minValue / (double)step);
        var last = (long)Math.Floor(highest / (double)step);
        if (first > last)
        {
            Log.Error($"The range of {Describe(goal)} holds no multiple of {goal.round}. The amount is not rounded.");
            return random.Next(goal.minValue, goal.maxValue);
        }

        return (int)(random.NextInt64(first, last + 1) * step);
    }

    private static string Describe(GoalConfig goal) => $"goal {goal.goalType} ({goal.minValue} to {goal.maxValue})";
}
