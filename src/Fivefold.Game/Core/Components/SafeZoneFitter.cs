using System.Numerics;
using Fivefold.Engine;
using Fivefold.Engine.Nodes;

namespace Fivefold.Game.Core.Components;

/// <summary>A child of a whole-screen view that covers the safe area as it was when the node was made.</summary>
public class SafeZoneFitter : Node
{
    public SafeZoneFitter() => SetZoneFilter();

    private void SetZoneFilter()
    {
        var device = GameEngine.Current.Device;
        var screen = new Vector2(device.ScreenWidth, device.ScreenHeight);
        var area = device.SafeArea;
        Anchors = new Anchors(new Vector2(area.Left, area.Top) / screen, new Vector2(area.Right, area.Bottom) / screen);
    }
}

/// <inheritdoc/>
public sealed class SafeZoneFitterWithCustomAnchor : SafeZoneFitter;
