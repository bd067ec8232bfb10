using Fivefold.Engine.Platform;
using Fivefold.Game.Profile.Files;
using Fivefold.Sdks.Android;

namespace Fivefold.Game.Profile.OlderBackend;

/// <summary>The identifier that names this device's account at the older backend.</summary>
public static class DeviceIdProvider
{
    /// <inheritdoc cref="AntiFraudHelper.GetDeviceUniqueIdentifier"/>
    public static string? GetDeviceUniqueIdentifier(DeviceFacts device, IAndroidBridge android) =>
        AntiFraudHelper.GetDeviceUniqueIdentifier(device, android);
}
