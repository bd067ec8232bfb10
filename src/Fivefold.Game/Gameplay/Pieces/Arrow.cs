using Fivefold.Engine.Widgets;
using Fivefold.Game.Ui;
using SkiaSharp;

namespace Fivefold.Game.Gameplay.Pieces;

/// <summary>The head of the path line. Unturned, it points east.</summary>
public sealed class Arrow(float side) : Image(BoardArt.ArrowHead, side)
{
    public void SetArrowColor(SKColor color) => Color = color.Faded(0.2f);
}
