namespace Fivefold.Game.Contracts.Routing;

/// <summary>The mode that a screen is opened from or for.</summary>
public enum GameMode
{
    None = 0,
    Classic = 1,
    Challenge = 2,
    Gem = 3,
    Shape = 4,
}
