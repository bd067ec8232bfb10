namespace Fivefold.Game.Gameplay.State;

/// <summary>What the first spawn of a level put on the board.</summary>
public sealed record BallsGameStartedEventPayload
{
    public int AmountUniqueColorsOfSpawnedBalls { get; set; }

    public int AmountSpawnedBallsWithStickers { get; set; }
}
