/*
 * Builds the part of a sign-in request that describes this installation: a lasting ID, the device,
 * the platform and how the app was distributed. GetAuthenticationRequestInfo fills the request
 * from the private helpers, and SignInOptions.Complete adds the rest before NorvaneAuthManager
 * sends it. GetCurrentPlatform maps the engine's platform kinds to the schema's, and both the
 * platform details and the store are derived from its answer. The ID is kept in the preferences,
 * not in this object.
 */
using Fivefold.Engine;
using Fivefold.Engine.Platform;
using Fivefold.Game.Backend.Calls;
using Norvane.Protocol.Functional.Account.V1;
using Norvane.Protocol.Functional.Auth.V1;

namespace Fivefold.Game.Backend.SignIn;

/// <summary>Gathers what a sign-in tells the backend about this installation and its device.</summary>
public sealed class RequestInfoProvider(GameEngine engine, NorvaneSettings settings, AndroidInstallation android)
{
    /// <summary>
    /// Changing this text would make existing installations look new, since their stored ID would
    /// no longer be found.
    /// </summary>
    public const string InstallIDKey = "InstallID";

    private DeviceFacts Device => engine.Device;

    /// <summary>
    /// Called for each attempt, so facts that can change, such as the network type, are read afresh
    /// while the installation ID stays the same. The distribution method depends on the installer
    /// on Android and on the build type elsewhere.
    /// </summary>
    public AuthenticateRequest GetAuthenticationRequestInfo() => new()
    {
        InstallationUid = GetOrGenerateInstallationID(),
        IsSandbox = settings.staticSettings.IsSandBox,
        DeviceInfo = GetDeviceInfo(),
        AppPlatformInfo = GetAppPlatformInfo(),
        DistributionPlatform = GetCurrentDistributionPlatform(),
        DistributionMethod = Device.Platform == PlatformKind.Android
            ? GetAndroidDistributionMethod()
            : GetIosDistributionMethod(),
        AccessMode = AccessMode.Native,
    };

    /// <summary>
    /// Adds the seconds to the UTC epoch, so 3600 is 01:00 UTC on its first day, and by default
    /// converts the result to local time by the engine's clock. Pass false to keep UTC.
    /// </summary>
    public DateTime GetDateTimeFromUnixTimeStamp(long unixTimeStamp, bool convertToLocalTime = true)
    {
        var utc = DateTime.UnixEpoch.AddSeconds(unixTimeStamp);
        return convertToLocalTime ? engine.Clock.ToLocal(utc) : utc;
    }

    private string GetOrGenerateInstallationID()
    {
        var id = engine.Preferences.GetString(InstallIDKey);
        if (id.Length == 0)
        {
            // On disk before the backend hears of it: after a crash a second id would be a second account.
            id = Guid.NewGuid().ToString();
            engine.Preferences.SetString(InstallIDKey, id);
            engine.Preferences.Save();
        }

        return id;
    }

    private DeviceInfo GetDeviceInfo()
    {
        var info = new DeviceInfo { DeviceModel = Device.Model, OperatingSystem = Device.OperatingSystem };
        // Decided by the form of the device, not by its platform, so just one of the two
        // descriptions is filled.
        if (Device.IsHandheld)
        {
            info.Mobile = GetMobileDeviceInfo();
        }
        else
        {
            info.Desktop = GetDesktopDeviceInfo();
        }

        return info;
    }

    private MobileDeviceInfo GetMobileDeviceInfo() => new()
    {
        ScreenWidth = Device.ScreenWidth,
        ScreenHeight = Device.ScreenHeight,
        RamSize = Device.MemoryMegabytes,
        NetworkType = GetNetworkType(),
        SupportsAccelerometer = Device.SupportsAccelerometer,
        SupportsGyroscope = Device.SupportsGyroscope,
        SupportsLocationService = Device.SupportsLocationService,
        SupportsFaceIdOrBiometric = Device.Platform == PlatformKind.IPhonePlayer,
    };

    private DesktopDeviceInfo GetDesktopDeviceInfo() => new()
    {
        Cpu = Device.ProcessorType,
        Gpu = Device.GraphicsDeviceName,
        RamSize = Device.MemoryMegabytes,
        NetworkType = GetNetworkType(),
        SupportsLocationService = Device.SupportsLocationService,
        HasTouchscreen = Device.IsHandheld,
    };

    private string GetNetworkType() => Device.InternetReachability switch
    {
        NetworkReachability.NotReachable => "No Network",
        NetworkReachability.CarrierDataNetwork => "Mobile Data",
        NetworkReachability.LocalAreaNetwork => "Wi-Fi",
        _ => "Unknown",
    };

    private AppPlatformInfo GetAppPlatformInfo()
    {
        var info = new AppPlatformInfo { Platform = GetCurrentPlatform(), AppVersion = engine.Application.Version };
        // Ios and Unspecified match no case and carry only the platform and the version.
        switch (info.Platform)
        {
            case AppPlatform.Macos:
                info.Macos = new();
                break;
            case AppPlatform.Windows:
                info.Windows = new();
                break;
            case AppPlatform.Android:
                // Looked up only on Android. A failed lookup comes back as an empty string, so it
                // does not stop the sign-in.
                info.Android = new()
                {
                    Gaid = android.GetAndroidAdvertiserId(),
                    AndroidId = android.GetAndroidDeviceId(),
                };
                break;
        }

        return info;
    }

    /// <summary>
    /// An editor counts as the desktop system it runs on. A kind that is not listed becomes
    /// Unspecified, here and in the store derived from it.
    /// </summary>
    private AppPlatform GetCurrentPlatform() => Device.Platform switch
    {
        PlatformKind.MacEditor or PlatformKind.MacPlayer => AppPlatform.Macos,
        PlatformKind.WindowsEditor or PlatformKind.WindowsPlayer => AppPlatform.Windows,
        PlatformKind.IPhonePlayer => AppPlatform.Ios,
        PlatformKind.Android => AppPlatform.Android,
        _ => AppPlatform.Unspecified,
    };

    // The schema has no desktop stores; these are the values that the backend has always had from desktops.
    private DistributionPlatform GetCurrentDistributionPlatform() => GetCurrentPlatform() switch
    {
        AppPlatform.Macos => DistributionPlatform.AmazonAppStore,
        AppPlatform.Windows => DistributionPlatform.OneStore,
        AppPlatform.Ios => DistributionPlatform.AppStore,
        AppPlatform.Android => DistributionPlatform.GooglePlayStore,
        _ => DistributionPlatform.Unspecified,
    };

    /// <summary>
    /// An installer that is unknown or could not be read counts as Direct, since
    /// AndroidInstallation then answers false.
    /// </summary>
    private DistributionMethod GetAndroidDistributionMethod() =>
        android.IsInstalledFromPlayStore() ? DistributionMethod.Store : DistributionMethod.Direct;

    // Desktops cannot tell where they came from either, so they share this rule.
    private DistributionMethod GetIosDistributionMethod() =>
        engine.Application.IsDebugBuild ? DistributionMethod.Direct : DistributionMethod.Store;
}
