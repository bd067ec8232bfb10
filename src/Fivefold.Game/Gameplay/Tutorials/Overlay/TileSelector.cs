/*
 * Draws a gold frame that attaches itself to a tile, shrinks onto it and then pulses until hidden.
 * Surround and Hide both kill running tweens first, because the pulse loops without end.
 */
using System.Numerics;
using Fivefold.Engine.Nodes;
using Fivefold.Engine.Rendering;
using Fivefold.Engine.Tweens;
using Fivefold.Engine.Widgets;
using Fivefold.Game.Ui;
using Fivefold.Game.Ui.Art;

namespace Fivefold.Game.Gameplay.Tutorials.Overlay;

/// <summary>The golden frame that closes in on a cell and then breathes around it.</summary>
public sealed class TileSelector : Image
{
    private const float Radius = 26;

    private static readonly Sprite Frame = new(
        (canvas, bounds) =>
        {
            // Painted from back to front: a soft glow, the solid line, then a thin highlight that
            // a later layer would cover.
            canvas.Box(bounds, Radius, Brush.Soft(Brush.Line(Theme.Gold.Faded(0.8f), 12), 7));
            canvas.Box(bounds, Radius, Brush.Line(Tone.Gold.Base, 10));
            canvas.Box(bounds, Radius, Brush.Line(Tone.Gold.Light, 3));
        },
        30);

    public TileSelector()
        : base(Frame) => (Active, SortingOrder) = (false, TutorialOverlayView.HighlightOrder);

    public void Surround(Node tile)
    {
        this.KillTweens();
        // As a child of the tile, the frame follows it and can sit at zero.
        tile.Add(this).Scaled(1.6f);
        (Size, Position, Alpha, Active) = (tile.Size, Vector2.Zero, 0, true);
        this.FadeTo(1, 0.2f);
        // The pulse starts only after the shrink, so the two never compete for the scale; it
        // swings between 1 and 1.08.
        this.ScaleTo(1, 0.3f).Eased(Ease.OutCubic)
            .OnComplete(() => this.ScaleTo(1.08f, 0.55f).Eased(Ease.InOutSine).Looped(LoopMode.Yoyo));
    }

    public void Hide()
    {
        this.KillTweens();
        Active = false;
        // Only detaches the frame, so Surround can use it again.
        SetParent(null, keepWorld: false);
    }
}
