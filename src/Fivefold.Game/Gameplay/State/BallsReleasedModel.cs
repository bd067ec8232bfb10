namespace Fivefold.Game.Gameplay.State;

/// <summary>The counts of one release.</summary>
public sealed record BallsReleasedModel
{
    /// <summary>The balls that left the board, without the bonus ball of a cross.</summary>
    public int TotalCollectedBalls { get; set; }

    public int TotalCollectedScore { get; set; }

    public int TotalCollectedStickers { get; set; }

    /// <summary>How many turns in a row have released a line, as of this release.</summary>
    public int CompletedStreakAmount { get; set; }
}
