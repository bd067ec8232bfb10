using Fivefold.Engine.Nodes;
using Fivefold.Engine.Widgets;

namespace Fivefold.Game.Ui.Widgets;

/// <summary>Darkens the whole window and keeps presses from what lies under it.</summary>
public sealed class Dimmer : Box
{
    public Dimmer()
        : base(Theme.Dim)
    {
        Anchors = Anchors.Window;
        BlocksPointer = true;
    }
}
