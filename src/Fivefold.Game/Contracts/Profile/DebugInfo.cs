namespace Fivefold.Game.Contracts.Profile;

/// <summary>A tester mark that the server side may put into the player's saved state.</summary>
public record struct DebugInfo(bool IsTestUser)
{
    public static DebugInfo Default => new();
}
