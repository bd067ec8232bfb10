namespace Fivefold.Game.Contracts.Services;

/// <summary>Adds context to the next crash report and records errors that the game survived.</summary>
public interface ICrashlyticsManager
{
    /// <summary>Attaches the user id to reports. The other operations work without it.</summary>
    Task Initialize(string userId);

    /// <summary>Sets a custom key to the texts joined with "/".</summary>
    void SetCustomKey(string key, IEnumerable<string> value);

    void SendLog(string message);

    void SendException(Exception exception);
}
