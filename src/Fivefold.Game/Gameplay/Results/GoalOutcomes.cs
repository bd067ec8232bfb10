using Fivefold.Game.Gameplay.Goals;

namespace Fivefold.Game.Gameplay.Results;

/// <summary>How the result screens show a goal.</summary>
internal static class GoalOutcomes
{
    /// <summary>Shows the goal without a number, and marks it as met or missed.</summary>
    public static async Task ShowOutcome(this GoalItemView item, string goalType, bool isCompleted)
    {
        item.Init(goalType, 0);
        if (!isCompleted)
        {
            item.PlayFailedAnimation();
            return;
        }

        await item.PlayCompletedAnimation();
        item.PlayGlowAnimation();
    }
}
