/*
 * Fixes the names under which the lobby's preferences are stored; changing a value orphans entries
 * already saved.
 */
namespace Fivefold.Game.Contracts.Lobby;

/// <summary>The lobby's preference keys.</summary>
public static class LobbyConstants
{
    public const string SessionId = "SessionId";
    public const string VexoHintPrevSessionId = "VexoHintPrevSessionId";
    public const string VexoHintShowInSession = "VexoHintShowInSession";
}
