namespace Fivefold.Game.Shell.Common.Session;

/// <summary>Who closed a popup, and when it had appeared.</summary>
public readonly record struct SurrendData(SurrendData.ClosedAuthor CloseAuthor, TimeSpan AppearTime)
{
    public enum ClosedAuthor
    {
        Auto = 0,
        Player = 1,
    }

    public override string ToString() => $"CloseAuthor: {CloseAuthor}, AppearTime: {AppearTime.TotalSeconds}";
}
