namespace Fivefold.Engine.Platform;

/// <summary>What the game runs on. An editor is a development host on that system.</summary>
public enum PlatformKind
{
    MacEditor = 0,
    MacPlayer = 1,
    WindowsPlayer = 2,
    WindowsEditor = 7,
    IPhonePlayer = 8,
    Android = 11,
    LinuxPlayer = 13,
}

/// <summary>The kind of network that the device is attached to, whether or not the internet lies behind it.</summary>
public enum NetworkReachability
{
    NotReachable = 0,
    CarrierDataNetwork = 1,
    LocalAreaNetwork = 2,
}
