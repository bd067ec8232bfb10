namespace Fivefold.Game.Contracts.Profile;

/// <summary>How far up the staircase the player is.</summary>
/// <param name="numberOfCompletedJourneys">Levels won so far.</param>
/// <param name="order">The order of the level to play next.</param>
/// <param name="attempts">Starts of that level since the last win.</param>
public record struct JourneyProgress(int numberOfCompletedJourneys, int order, int attempts)
{
    public static JourneyProgress Default => new() { order = 1 };
}
