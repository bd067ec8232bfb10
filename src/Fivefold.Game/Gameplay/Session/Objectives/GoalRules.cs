using Fivefold.Game.Contracts.Configuration;
using Fivefold.Game.Contracts.Profile;
using static Fivefold.Game.Contracts.Routing.NavigationParams;

namespace Fivefold.Game.Gameplay.Session.Objectives;

/// <summary>Tells the goals that can be played from those that would break a level or never be met.</summary>
public static class GoalRules
{
    /// <summary>What keeps the record from being played in that level; null when nothing does.</summary>
    public static string? FindObstacle(LevelsGoalsData record, LevelConfig level)
    {
        var (goals, balls) = (record.goals, record.balls);
        if (!balls.All(ball => ball is { weight: >= 0 } && LevelChecks.IsColor(ball.ball))
            || balls.DistinctBy(ball => ball.ball).Count() < balls.Length
            || !balls.Any(ball => ball.weight > 0))
        {
            return "the balls are not distinct colours of which one can appear";
        }

        if (goals.Length == 0 || goals.DistinctBy(goal => goal.goalType).Count() < goals.Length)
        {
            return "the goals are missing or repeat";
        }

        return goals.Where(goal => !CanBeMet(goal.goalType, balls, level))
            .Select(goal => $"nothing on the board counts for {goal.goalType}")
            .FirstOrDefault();
    }

    private static bool CanBeMet(string type, BallConfig[] balls, LevelConfig level) => type switch
    {
        AnyBallGoal or ScoreGoal => true,
        StickerGoal => LevelChecks.BringsStickers(level),
        _ => LevelChecks.IsColorGoal(type) && balls.Any(ball => ball.ball == type && ball.weight > 0),
    };
}
