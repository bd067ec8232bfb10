/*
 * Compares the engine's device platform with one kind for each question. Nothing is cached: each
 * property goes through the private getter to the current engine, so the answer depends on the
 * engine being there at that moment.
 */
using Fivefold.Engine;
using Fivefold.Engine.Platform;

namespace Fivefold.Game.Core.Helpers;

/// <summary>What the game is running on.</summary>
public static class PlatformDetector
{
    public static bool IsAndroid => Platform == PlatformKind.Android;

    public static bool IsIoS => Platform == PlatformKind.IPhonePlayer;

    /// <summary>The development host on Windows only.</summary>
    public static bool IsEditor => Platform == PlatformKind.WindowsEditor;

    public static bool IsWindows => Platform == PlatformKind.WindowsPlayer;

    public static bool IsMac => Platform == PlatformKind.MacPlayer;

    public static bool IsLinux => Platform == PlatformKind.LinuxPlayer;

    private static PlatformKind Platform => GameEngine.Current.Device.Platform;
}
