namespace Fivefold.Game.Contracts.Common;

/// <summary>Facts about this run, as analytics want them.</summary>
public interface ISessionModel
{
    /// <summary>Whether this is the first run on the device. The first answer holds for the whole run.</summary>
    bool IsFirstSession { get; }

    /// <summary>Seconds since the application started, with at most two decimals.</summary>
    string RealTimeSinceStartup { get; }
}
