namespace Fivefold.Game.Lobby.Menu;

/// <summary>One daily mission as a calendar shows it.</summary>
public sealed class DayMissionViewInfo(
    DateTime missionDate, DateTime localNow, string name, int score, int maxScore, bool isCompleted, bool isContinue)
{
    public DateTime MissionDate => missionDate;

    public bool IsToday => localNow.Date == missionDate.Date;

    public string Name => name;

    public int Score => score;

    public int MaxScore => maxScore;

    public bool IsCompleted => isCompleted;

    public bool IsContinue => isContinue;

    /// <summary>Whether its day has come.</summary>
    public bool IsVisible => localNow.Date >= missionDate.Date;
}
