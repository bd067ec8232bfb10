namespace Fivefold.Game.Contracts.Profile;

/// <summary>Adds the time that the application has focus to the player's "playtime" property.</summary>
public interface IAnalyticPlaytimeModel
{
    /// <summary>Raised after every addition, with the seconds added.</summary>
    event Action<int>? CountApplicationPlaytime;

    void StartCountingPlayTime();
}
