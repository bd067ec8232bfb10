namespace Fivefold.Game.Contracts.Profile;

/// <summary>Counts the days on which the player entered a level.</summary>
public interface IPlayerActivityModel
{
    int CountPlayGameDays { get; }

    /// <summary>Stores the date of a level entry and, if asked, counts one more play day.</summary>
    void SetPlayerActivity(DateTime lastEnterLevelDate, bool isAddPlayGameDay);

    /// <summary>The first level entry of the last play day, in UTC; the year 1601 for a new player.</summary>
    DateTime GetLastFirstEnterLevelDate();
}
