/*
 * Turns each call into one telemetry write under a single service name, so identity and property
 * changes are recorded as entries beside the events.
 */
using Fivefold.Sdks.Telemetry;

namespace Fivefold.Sdks.EventAnalytics;

/// <summary>Event analytics that stays on this machine.</summary>
public sealed class LocalEventAnalytics(TelemetryFolder telemetry) : IEventAnalyticsSdk
{
    private const string Service = TelemetryServices.EventAnalytics;

    public void SetUserId(string userId) => telemetry.Write(Service, "identify", ("user id", userId));

    public void SetUserProperty(string name, string value) => telemetry.Write(Service, "user property", (name, value));

    /// <summary>
    /// The parameters pass on in the caller's order, and a repeated key stays repeated.
    /// </summary>
    public void LogEvent(string name, params IReadOnlyList<EventParameter> parameters) =>
        telemetry.Write(Service, name, [.. parameters.Select(parameter => (parameter.Key, (object?)parameter.Value))]);
}
