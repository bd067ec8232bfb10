/*
 * Draws the two stair sprites, lilac and gold, with one painter that differs only in its colours.
 * Layers go from back to front, each covering part of the one before.
 */
using Fivefold.Engine.Rendering;
using Fivefold.Game.Ui.Art;
using SkiaSharp;

namespace Fivefold.Game.Ui.Journey;

/// <summary>A floating stair: a pale tread on a coloured riser.</summary>
internal static class StairArt
{
    public static Sprite Open { get; } = Stair(Theme.Cream, new Tone(0xFFAE97F4, 0xFF9478E6, 0xFF6E52C4));

    public static Sprite Climbed { get; } = Stair(0xFFFFEBAE, new Tone(0xFFF4B446, 0xFFE5952B, 0xFFBC7014));

    private static Sprite Stair(SKColor tread, Tone riser) => new((canvas, bounds) =>
    {
        const float Radius = 32;
        // In bounds 140 high the tread spans 0 to 68, its shade reaches 74, and the riser starts
        // at 20, hidden behind the tread. The riser's face ends at 132, leaving 8 of edge below.
        var top = bounds with { Bottom = bounds.MidY - 2 };
        canvas.Box(bounds with { Top = bounds.Top + 20 }, Radius, riser.Edge);
        canvas.Box(
            new SKRect(bounds.Left, bounds.Top + 20, bounds.Right, bounds.Bottom - 8),
            Radius,
            Brush.Vertical(bounds.MidY, bounds.Bottom, [riser.Light, riser.Base]));
        canvas.Box(top.Lowered(6), Radius, riser.Edge.Faded(0.35f));
        canvas.Box(top, Radius, Brush.Vertical(top.Top, top.Bottom, [0xFFFFFDF6, tread], [0, 0.45f]));
    });
}
