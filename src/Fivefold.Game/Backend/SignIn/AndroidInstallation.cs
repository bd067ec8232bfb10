/*
 * Looks up the installer, the advertising ID and the device ID through the Android bridge, each
 * inside Fetch, which turns a null or an exception into an empty string.
 */
using Fivefold.Engine.Diagnostics;
using Fivefold.Game.Contracts.Backend;
using Fivefold.Sdks.Android;

namespace Fivefold.Game.Backend.SignIn;

/// <summary>What only Android can tell about this installation. A lookup that fails is logged and left blank.</summary>
public sealed class AndroidInstallation(IAndroidBridge bridge) : IDisposable
{
    private const string PlayStore = "com.android.vending";

    /// <summary>
    /// Fetched by the first lookup, shared by the later ones and released in Dispose.
    /// </summary>
    private IAndroidObject? _currentActivity;

    private IAndroidObject CurrentActivity => _currentActivity ??= bridge.GetCurrentActivity();

    /// <summary>
    /// A failed lookup gives an empty string, which does not match the store's package name, so the
    /// answer is then false.
    /// </summary>
    public bool IsInstalledFromPlayStore() => PlayStore == Fetch("android installer package name", () =>
    {
        using var packageManager = CurrentActivity.CallForObject("getPackageManager");
        return packageManager?.CallForText("getInstallerPackageName", CurrentActivity.CallForText("getPackageName"));
    });

    public string GetAndroidAdvertiserId() => Fetch("advertising ID", () =>
    {
        using var client = bridge.GetClass(AndroidClasses.AdvertisingIdClient);
        using var info = client.CallForObject("getAdvertisingIdInfo", CurrentActivity);
        var id = info?.CallForText("getId");
        NorvaneLogger.Log($"Android advertising ID: {id}");
        return id;
    });

    public string GetAndroidDeviceId() => Fetch("android device ID", () => bridge.GetAndroidId(CurrentActivity));

    public void Dispose() => _currentActivity?.Dispose();

    /// <summary>
    /// The lookup comes as a delegate so that getting the activity happens inside the try as well.
    /// If that throws, _currentActivity stays null and the next lookup asks again.
    /// </summary>
    private static string Fetch(string subject, Func<string?> lookup)
    {
        try
        {
            return lookup() ?? "";
        }
        catch (Exception error)
        {
            Log.Error($"Exception while fetching {subject}: {error.Message}");
            return "";
        }
    }
}
