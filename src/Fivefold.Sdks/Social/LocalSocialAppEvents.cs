using Fivefold.Sdks.Telemetry;

namespace Fivefold.Sdks.Social;

/// <summary>App events that stay on this machine.</summary>
public sealed class LocalSocialAppEvents(TelemetryFolder telemetry) : ISocialAppEvents
{
    public void LogAppEvent(string name) => telemetry.Write(TelemetryServices.Social, name);
}
