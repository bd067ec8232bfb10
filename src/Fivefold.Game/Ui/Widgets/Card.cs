using Fivefold.Engine.Rendering;
using Fivefold.Engine.Widgets;
using Fivefold.Game.Ui.Art;

namespace Fivefold.Game.Ui.Widgets;

/// <summary>A cream card. Its size is that of its face, under which hangs its edge.</summary>
public class Card(float width, float height) : Image(Math.Min(width, height) < 400 ? Small : Large, width, height)
{
    private static readonly Sprite Small = Surfaces.Card(46);
    private static readonly Sprite Large = Surfaces.Card(56);
}
