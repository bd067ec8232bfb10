namespace Fivefold.Sdks.Android;

/// <summary>Typed calls over the bridge.</summary>
public static class AndroidCalls
{
    public static string? CallForText(this IAndroidObject target, string method, params object?[] arguments) =>
        (string?)target.Call(method, arguments);

    public static IAndroidObject? CallForObject(
        this IAndroidObject target, string method, params object?[] arguments) =>
        (IAndroidObject?)target.Call(method, arguments);

    /// <summary>The secure setting "android_id", as the platform gives it.</summary>
    public static string? GetAndroidId(this IAndroidBridge bridge, IAndroidObject activity)
    {
        using var resolver = activity.CallForObject("getContentResolver");
        using var secureSettings = bridge.GetClass(AndroidClasses.SecureSettings);
        return secureSettings.CallForText("getString", resolver, "android_id");
    }

    /// <summary>The API level of the running Android version.</summary>
    public static int GetSdkLevel(this IAndroidBridge bridge)
    {
        using var version = bridge.GetClass(AndroidClasses.BuildVersion);
        return (int)version.GetField("SDK_INT")!;
    }
}

/// <summary>The names of the Android classes that the game calls.</summary>
public static class AndroidClasses
{
    public const string BuildVersion = "android.os.Build$VERSION";
    public const string SecureSettings = "android.provider.Settings$Secure";
    public const string AdvertisingIdClient = "com.google.android.gms.ads.identifier.AdvertisingIdClient";
    public const string SharedPrefsProvider = "com.backup.plugin.SharedPrefsProvider";
}
