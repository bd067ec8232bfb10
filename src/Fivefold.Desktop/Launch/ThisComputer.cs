using System.Globalization;
using System.Net.NetworkInformation;
using System.Runtime.InteropServices;
using Fivefold.Engine.Platform;
using Microsoft.Extensions.Configuration;

namespace Fivefold.Desktop.Launch;

/// <summary>Gathers what the engine is told about the machine and the build.</summary>
public static class ThisComputer
{
    private const string IdentifierSetting = "Application:Identifier";

#if DEBUG
    private const bool IsDebugBuild = true;
#else
    private const bool IsDebugBuild = false;
#endif

    public static string Version => typeof(ThisComputer).Assembly.GetName().Version!.ToString(3);

    public static PlatformKind Platform => OperatingSystem.IsWindows() ? PlatformKind.WindowsPlayer
        : OperatingSystem.IsMacOS() ? PlatformKind.MacPlayer
        : PlatformKind.LinuxPlayer;

    public static ApplicationFacts DescribeApplication(IConfiguration settings, string link)
    {
        var identifier = settings[IdentifierSetting] is { } named && Uri.CheckSchemeName(named)
            ? named
            : throw new LaunchException($"The setting {IdentifierSetting} must be usable as a URL scheme.");
        return new()
        {
            Identifier = identifier,
            Version = Version,
            IsDebugBuild = IsDebugBuild,
            LaunchUrl = CommandLine.OwnLink(link, identifier),
        };
    }

    public static DeviceFacts DescribeDevice(DataFolder folder) => new()
    {
        Platform = Platform,
        UniqueIdentifier = MachineIdentity.Read(folder),
        Model = OperatingSystem.IsMacOS() ? "Mac" : "PC",
        OperatingSystem = RuntimeInformation.OSDescription,
        ProcessorType = $"{RuntimeInformation.OSArchitecture}, {Environment.ProcessorCount} cores",
        MemoryMegabytes = (int)(GC.GetGCMemoryInfo().TotalAvailableMemoryBytes / (1024 * 1024)),
        SystemLanguage = CultureInfo.CurrentUICulture,
        ReachabilitySource = () => NetworkInterface.GetIsNetworkAvailable()
            ? NetworkReachability.LocalAreaNetwork
            : NetworkReachability.NotReachable,
    };
}
