namespace Fivefold.Game.Contracts.Profile;

/// <summary>A user segment that the server side pushed into the player's saved state.</summary>
public record struct UpdatedUserData(string? newSegmentName)
{
    public static UpdatedUserData Default => new();
}
