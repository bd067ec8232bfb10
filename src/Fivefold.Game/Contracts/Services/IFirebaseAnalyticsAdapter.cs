namespace Fivefold.Game.Contracts.Services;

/// <summary>Event analytics. What is sent before the start, or breaks a naming rule, is logged and dropped.</summary>
public interface IFirebaseAnalyticsAdapter
{
    bool IsInitialized { get; }

    Task Initialize(string userId);

    void LogEvent(string name);

    void LogEvent(string name, string paramName, string paramValue);

    void LogEvent(string name, string paramName, long paramValue);

    void LogEvent(string name, string paramName, double paramValue);

    /// <summary>Sends the event with those of the parameters that are valid.</summary>
    void LogEvent(string name, IEnumerable<CustomParameterBase> parameters);

    void SetUserProperty(string name, string property);
}
