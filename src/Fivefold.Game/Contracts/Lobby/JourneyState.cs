namespace Fivefold.Game.Contracts.Lobby;

/// <summary>What the character on the staircase is doing.</summary>
public enum JourneyState
{
    Stand = 0,
    Jump = 1,
    Land = 2,
    Glasses = 3,
}
