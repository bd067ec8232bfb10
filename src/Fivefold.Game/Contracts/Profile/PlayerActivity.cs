namespace Fivefold.Game.Contracts.Profile;

/// <summary>The days on which the player entered a level.</summary>
/// <param name="lastTimeEnterLevel">The first level entry of the last play day.</param>
public record struct PlayerActivity(JsonDateTime lastTimeEnterLevel, int countPlayGameDays)
{
    public static PlayerActivity Default => new();
}
