namespace Fivefold.Game.Contracts.Services;

/// <summary>Product analytics: events and user properties. Values keep their kind (bool, number or text).</summary>
public interface IAnalytics
{
    /// <summary>Starts on the development key after <c>SetDebugStatus(true)</c>, else on the production key.</summary>
    void InitAmplitude(string amplitudeProdApiKey, string amplitudeDevApiKey);

    void SetUserId(string userId);

    void SetUserProperty(string name, bool property);

    void SetUserProperty(string name, int property);

    void SetUserProperty(string name, string? property);

    void SetUserProperty(string name, float property);

    void SetDebugStatus(bool isDebugStatus);

    /// <summary>Adds to a numeric user property.</summary>
    void AddUserProperty(string name, int property);

    /// <summary>Adds to a numeric user property.</summary>
    void AddUserProperty(string name, float property);

    /// <summary>Sets a user property unless it already has a value.</summary>
    void SetOnce(string name, string property);

    void LogRevenue(
        string productId,
        int quantity,
        double price,
        string receipt,
        string receiptSignature,
        string revenueType,
        IReadOnlyDictionary<string, object>? data);

    void SendEvent(string eventName, string parameterName, object parameter);

    /// <summary>Sends an event. An absent map and an empty map are reported differently.</summary>
    void SendEvent(string eventName, IReadOnlyDictionary<string, object>? analyticParams = null);

    /// <summary>The retired event format; sends nothing.</summary>
    void SendEventOld(
        string eventName, IReadOnlyDictionary<string, object>? analyticParams, bool createDefaultDataObject = true);

    /// <summary>Ends the session and starts again on the development key, as a tester.</summary>
    void SwitchToDevEnvironment(string amplitudeDevApiKey);

    /// <summary>Switches the SDK's own log lines on or off.</summary>
    void EnableLogging(bool isOn);
}
