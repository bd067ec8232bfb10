namespace Fivefold.Sdks.EventAnalytics;

/// <summary>The event-analytics service.</summary>
public interface IEventAnalyticsSdk
{
    void SetUserId(string userId);

    void SetUserProperty(string name, string value);

    void LogEvent(string name, params IReadOnlyList<EventParameter> parameters);
}

/// <summary>An event's parameter in one of the three kinds that the service knows.</summary>
public sealed record EventParameter
{
    public EventParameter(string key, string value) => (Key, Value) = (key, value);

    public EventParameter(string key, long value) => (Key, Value) = (key, value);

    public EventParameter(string key, double value) => (Key, Value) = (key, value);

    public string Key { get; }

    public object Value { get; }
}
