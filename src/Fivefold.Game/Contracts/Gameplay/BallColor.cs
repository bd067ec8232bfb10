namespace Fivefold.Game.Contracts.Gameplay;

/// <summary>The colours of the balls. Written as text, a colour is its name in lower case.</summary>
public enum BallColor
{
    Green = 0,
    Red = 1,
    Black = 2,
    Violet = 3,
    Yellow = 4,
    Cyan = 5,
    Blue = 6,
    Pink = 7,
}
