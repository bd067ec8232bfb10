using Fivefold.Engine.Rendering;
using SkiaSharp;

namespace Fivefold.Game.Ui.Art;

/// <summary>Backgrounds that take any size. Each call makes a new sprite, so keep one that many images share.</summary>
public static class Surfaces
{
    /// <summary>How far a card's edge hangs below its face.</summary>
    public const float CardEdge = 14;

    /// <summary>A flat rounded box, white unless a colour is given.</summary>
    public static Sprite Rounded(float radius, SKColor? color = null) =>
        new((canvas, bounds) => canvas.Box(bounds, radius, color ?? Theme.White));

    /// <summary>A cream card. Its face fills the bounds; its edge and shadow hang below them.</summary>
    public static Sprite Card(float radius) => new(
        (canvas, bounds) =>
        {
            canvas.Box(bounds.Lowered(CardEdge + 10).Inset(2), radius, Brush.Soft(Theme.Night.Faded(0.35f), 6));
            canvas.Box(bounds.Lowered(CardEdge), radius, Theme.CardEdge);
            canvas.Box(bounds, radius, Theme.Cream);
        },
        CardEdge + 26);

    /// <summary>The edge that a button's face stands on, with its shadow.</summary>
    public static Sprite ButtonEdge(Tone tone) => new(
        (canvas, bounds) =>
        {
            canvas.Pill(bounds.Lowered(6).Inset(2), Brush.Soft(Theme.Night.Faded(0.25f), 4));
            canvas.Pill(bounds, tone.Edge);
        },
        16);

    /// <summary>A glossy pill, or a disc in square bounds.</summary>
    public static Sprite ButtonFace(Tone tone) => new((canvas, bounds) =>
    {
        var height = bounds.Height;
        canvas.Pill(bounds, Brush.Vertical(bounds.Top, bounds.Bottom, [tone.Light, tone.Base]));
        var rim = Brush.Vertical(bounds.Top, bounds.MidY, [Theme.White.Faded(0.4f), Theme.White.Faded(0)]);
        canvas.Pill(bounds.Inset(1.5f), Brush.Line(rim, 3));
        if (bounds.Width > height * 1.2f)
        {
            var (top, inset) = (bounds.Top + (height * 0.08f), height * 0.34f);
            var gloss = new SKRect(bounds.Left + inset, top, bounds.Right - inset, top + (height * 0.26f));
            canvas.Pill(gloss, Brush.Vertical(top, gloss.Bottom, [Theme.White.Faded(0.4f), Theme.White.Faded(0.16f)]));
        }
    });
}
