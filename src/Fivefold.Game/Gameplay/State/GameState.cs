namespace Fivefold.Game.Gameplay.State;

/// <summary>Where the level being played stands.</summary>
public enum GameState
{
    Initial = 0,
    PreLevel = 1,
    Tutorial = 2,
    GameActive = 3,
    GameWin = 4,
    GameLose = 5,
    Pause = 6,
    ToLobby = 7,
    LastChance = 8,
}
