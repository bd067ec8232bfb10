using Fivefold.Game.Contracts.Configuration;

namespace Fivefold.Game.Contracts.Profile;

/// <summary>The goals and balls drawn for one level, kept so that every attempt at it gets the same ones.</summary>
public record struct LevelsGoalsData(int levelOrder, GoalBody[] goals, BallConfig[] balls)
{
    public static LevelsGoalsData Default => new(0, [], []);

    public int levelOrder { get; set; } = levelOrder;

    /// <summary>Empty, never null, when the stored section has none.</summary>
    public GoalBody[] goals { readonly get => field ?? []; set; } = goals;

    /// <inheritdoc cref="goals"/>
    public BallConfig[] balls { readonly get => field ?? []; set; } = balls;
}
