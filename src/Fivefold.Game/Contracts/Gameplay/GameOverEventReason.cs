namespace Fivefold.Game.Contracts.Gameplay;

/// <summary>Why a level is over.</summary>
public enum GameOverEventReason
{
    LevelEnd = 0,
    ExitToLobby = 1,
    RestartLevel = 2,
}
