namespace Fivefold.Game.Contracts.Profile;

/// <summary>Where the player belongs: segment, media source and backend.</summary>
/// <param name="segmentName">The segment whose configuration was loaded last.</param>
/// <param name="mediaSource">The install's media source, stored with that segment.</param>
/// <param name="isCountingPlaytime">Set on the first start; while set, start-up starts the playtime counter.</param>
/// <param name="isUserMigrated">The profile has been moved from the older backend.</param>
public record struct UserData(string? segmentName, string? mediaSource, bool isCountingPlaytime, bool isUserMigrated)
{
    public static UserData Default => new() { mediaSource = "" };
}
