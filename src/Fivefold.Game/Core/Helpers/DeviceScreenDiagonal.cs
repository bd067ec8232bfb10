using Fivefold.Engine;
using Fivefold.Engine.Diagnostics;

namespace Fivefold.Game.Core.Helpers;

/// <summary>Tells tablets from phones by the size of the screen.</summary>
public static class DeviceScreenDiagonal
{
    private const float SmallestTabletInches = 6.5f;

    /// <summary>The screen's diagonal; infinite when the device does not know its density.</summary>
    public static float DeviceDiagonalSizeInInches()
    {
        var device = GameEngine.Current.Device;
        var width = device.ScreenWidth / device.Dpi;
        var height = device.ScreenHeight / device.Dpi;
        var inches = MathF.Sqrt((width * width) + (height * height));
        Log.Info($"Getting device inches: {inches}");
        return inches;
    }

    public static bool IsTablet() => DeviceDiagonalSizeInInches() >= SmallestTabletInches;
}
