namespace Fivefold.Game.Lobby.Menu;

/// <summary>A tournament's identity and rhythm.</summary>
public sealed record TournamentData(string ID, int Duration, int Cooldown, bool IsActive);
