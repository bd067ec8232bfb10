using System.Globalization;
using SkiaSharp;

namespace Fivefold.Engine.Platform;

/// <summary>What the host tells about the device. The host, or a test, may change a fact while the game runs.</summary>
public sealed class DeviceFacts
{
    public PlatformKind Platform { get; set; } = PlatformKind.LinuxPlayer;

    public bool IsEditor => Platform is PlatformKind.MacEditor or PlatformKind.WindowsEditor;

    public bool IsHandheld => Platform is PlatformKind.Android or PlatformKind.IPhonePlayer;

    /// <summary>The same at every launch on this device. Encrypted files depend on it, so it is never logged.</summary>
    public required string UniqueIdentifier { get; set; }

    public string Model { get; set; } = "PC";

    /// <summary>The system's name and version.</summary>
    public string OperatingSystem { get; set; } = "";

    public string ProcessorType { get; set; } = "";

    public string GraphicsDeviceName { get; set; } = "Software renderer";

    public int MemoryMegabytes { get; set; }

    public bool SupportsAccelerometer { get; set; }

    public bool SupportsGyroscope { get; set; }

    public bool SupportsLocationService { get; set; }

    /// <summary>The culture of the system's own user interface.</summary>
    public CultureInfo SystemLanguage { get; set; } = CultureInfo.InvariantCulture;

    /// <summary>The width in pixels of what the game draws on: on a desktop, its window.</summary>
    public int ScreenWidth { get; set; } = 540;

    public int ScreenHeight { get; set; } = 960;

    /// <summary>Pixels per inch, or 0 when unknown.</summary>
    public float Dpi { get; set; } = 160;

    /// <summary>The pixels, from the top left, that no notch or system bar covers; by default all.</summary>
    public SKRect SafeArea
    {
        get => field.IsEmpty ? SKRect.Create(ScreenWidth, ScreenHeight) : field;
        set;
    }

    /// <summary>Asked afresh each time, since a cable or a radio comes and goes.</summary>
    public Func<NetworkReachability> ReachabilitySource { private get; set; } =
        () => NetworkReachability.LocalAreaNetwork;

    public NetworkReachability InternetReachability => ReachabilitySource();
}
