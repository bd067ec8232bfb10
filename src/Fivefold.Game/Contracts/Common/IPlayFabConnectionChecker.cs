namespace Fivefold.Game.Contracts.Common;

/// <summary>Pings the older backend.</summary>
public interface IPlayFabConnectionChecker
{
    /// <summary>True when the internet is reachable and the older backend tells its time.</summary>
    Task<bool> PingPlayFabWithServerTime();
}
