using Fivefold.Engine.Platform;
using Fivefold.Sdks.Android;

namespace Fivefold.Game.Profile.Files;

/// <summary>The device identifier, which seeds the file passwords and names the account at the older backend.</summary>
public static class AntiFraudHelper
{
    /// <summary>Read afresh at every call. A failure of the Android bridge reaches the caller.</summary>
    public static string? GetDeviceUniqueIdentifier(DeviceFacts device, IAndroidBridge android)
    {
        if (device.Platform != PlatformKind.Android)
        {
            return device.UniqueIdentifier;
        }

        using var activity = android.GetCurrentActivity();
        return android.GetAndroidId(activity);
    }
}
