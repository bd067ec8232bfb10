namespace Fivefold.Game.Contracts.Common;

/// <summary>Tells whether the internet is reachable.</summary>
public interface IInternetConnectionChecker
{
    /// <summary>Called when reachability changes, starting from reachable. Subscribe with <c>+=</c>.</summary>
    Action<bool>? InternetStateChanged { get; set; }

    /// <summary>Runs one probe to its end, whatever becomes of the token. It never fails.</summary>
    Task<bool> CheckInternetConnectionAsync(CancellationToken cancellationToken = default);
}
