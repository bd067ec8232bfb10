namespace Fivefold.Sdks.Telemetry;

/// <summary>The names under which the SDK layers write to the <see cref="TelemetryFolder"/>.</summary>
public static class TelemetryServices
{
    public const string ProductAnalytics = "product-analytics";
    public const string Attribution = "attribution";
    public const string EventAnalytics = "event-analytics";
    public const string CrashReports = "crash-reports";
    public const string Social = "social";
}
