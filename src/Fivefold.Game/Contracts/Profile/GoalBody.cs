namespace Fivefold.Game.Contracts.Profile;

/// <summary>One generated goal of a level: its kind and how much of it is asked for.</summary>
public record struct GoalBody(string goalType, int amount);
