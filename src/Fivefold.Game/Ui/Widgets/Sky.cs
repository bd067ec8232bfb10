using Fivefold.Engine.Nodes;
using Fivefold.Engine.Widgets;
using Fivefold.Game.Ui.Art;

namespace Fivefold.Game.Ui.Widgets;

/// <summary>The opaque backdrop of every screen. It fills the window, whatever its shape.</summary>
public sealed class Sky : Image
{
    public Sky(bool withMoon = false)
        : base(SkyArt.Evening)
    {
        Anchors = Anchors.Window;
        if (withMoon)
        {
            Add(new Image(SkyArt.Moon, 440).AtCanvas(150, 640));
        }
    }
}
