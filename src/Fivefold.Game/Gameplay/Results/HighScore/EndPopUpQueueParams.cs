namespace Fivefold.Game.Gameplay.Results.HighScore;

/// <summary>A step of the sequence that follows the end of a game.</summary>
public enum QueuePopUpType
{
    HighScore = 0,
    ResultTransition = 1,
    ShortDelay = 2,
    LongDelay = 3,
}

/// <summary>The steps that follow the end of a game, and the length of the pauses among them.</summary>
public sealed record EndPopUpQueueParams(
    List<QueuePopUpType> PopUpQueue, int ShortDelayInMilliseconds, int LongDelayInMilliseconds);
