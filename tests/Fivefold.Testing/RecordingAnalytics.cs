using System.Collections.ObjectModel;
using Fivefold.Game.Contracts.Services;

namespace Fivefold.Testing;

/// <summary>One product-analytics event. An event sent without values has an empty map.</summary>
public sealed record AnalyticsEvent(string Name, IReadOnlyDictionary<string, object> Values)
{
    public object this[string key] => Values[key];
}

/// <summary>Product analytics that only remember what they were told.</summary>
public sealed class RecordingAnalytics : IAnalytics
{
    public List<AnalyticsEvent> Events { get; } = [];

    public IEnumerable<string> Names => Events.Select(sent => sent.Name);

    public Dictionary<string, object?> UserProperties { get; } = [];

    public string? UserId { get; private set; }

    /// <summary>The key in use; null before the start.</summary>
    public string? ApiKey { get; private set; }

    public bool IsDebug { get; private set; }

    public List<AnalyticsEvent> Named(string name) => Events.FindAll(sent => sent.Name == name);

    public void SendEvent(string eventName, IReadOnlyDictionary<string, object>? analyticParams = null) =>
        Events.Add(new(eventName, (analyticParams ?? ReadOnlyDictionary<string, object>.Empty).ToDictionary()));

    public void SendEvent(string eventName, string parameterName, object parameter) =>
        SendEvent(eventName, new Dictionary<string, object> { [parameterName] = parameter });

    public void InitAmplitude(string amplitudeProdApiKey, string amplitudeDevApiKey) =>
        ApiKey = IsDebug ? amplitudeDevApiKey : amplitudeProdApiKey;

    public void SwitchToDevEnvironment(string amplitudeDevApiKey) => (ApiKey, IsDebug) = (amplitudeDevApiKey, true);

    public void SetDebugStatus(bool isDebugStatus) => IsDebug = isDebugStatus;

    public void SetUserId(string userId) => UserId = userId;

    public void SetUserProperty(string name, bool property) => UserProperties[name] = property;

    public void SetUserProperty(string name, int property) => UserProperties[name] = property;

    public void SetUserProperty(string name, string? property) => UserProperties[name] = property;

    public void SetUserProperty(string name, float property) => UserProperties[name] = property;

    public void AddUserProperty(string name, int property) =>
        UserProperties[name] = Convert.ToInt32(UserProperties.GetValueOrDefault(name)) + property;

    public void AddUserProperty(string name, float property) =>
        UserProperties[name] = Convert.ToSingle(UserProperties.GetValueOrDefault(name)) + property;

    public void SetOnce(string name, string property) => UserProperties.TryAdd(name, property);

    public void LogRevenue(
        string productId,
        int quantity,
        double price,
        string receipt,
        string receiptSignature,
        string revenueType,
        IReadOnlyDictionary<string, object>? data)
    {
    }

    public void SendEventOld(
        string eventName, IReadOnlyDictionary<string, object>? analyticParams, bool createDefaultDataObject = true)
    {
    }

    public void EnableLogging(bool isOn)
    {
    }
}
