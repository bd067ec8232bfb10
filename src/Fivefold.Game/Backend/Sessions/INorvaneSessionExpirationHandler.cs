namespace Fivefold.Game.Backend.Sessions;

/// <summary>Keeps the backend session alive between sign-ins.</summary>
public interface INorvaneSessionExpirationHandler
{
    /// <summary>Raised once when a session has expired without being refreshed.</summary>
    event Action? OnReauthenticate;

    /// <summary>The time left as 00:59:07; empty until the first countdown begins.</summary>
    string GetSessionExpirationCountDown { get; }

    /// <summary>Replaces the running timer with one for a session that expires then, in UTC.</summary>
    void RunSessionRefreshTimer(DateTime timerEnd);

    /// <summary>Refreshes the session now. Never fails: it logs, and answers whether it worked.</summary>
    Task<bool> RefreshSession();
}
