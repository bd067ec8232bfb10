namespace Fivefold.Game.Contracts.Routing;

/// <summary>Tells the settings popup where it was opened.</summary>
public enum SceneType
{
    Lobby = 0,
    Gameplay = 1,
}
