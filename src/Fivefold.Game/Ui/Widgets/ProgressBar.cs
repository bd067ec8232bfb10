using System.Numerics;
using Fivefold.Engine.Rendering;
using Fivefold.Game.Ui.Art;
using SkiaSharp;

namespace Fivefold.Game.Ui.Widgets;

/// <summary>A gold bar with round ends in a dark groove.</summary>
public class ProgressBar : Graphic
{
    private const float Margin = 9;

    private static readonly Sprite Groove = new((canvas, bounds) =>
    {
        SKColor[] depth = [Theme.Night.Faded(0.9f), Theme.Ink.Faded(0.8f)];
        canvas.Pill(bounds, Brush.Vertical(bounds.Top, bounds.Bottom, depth));
        canvas.Pill(bounds.Inset(1.5f), Brush.Line(Tone.Lilac.Light.Faded(0.4f), 3));
    });

    private static readonly Sprite Bar = new((canvas, bounds) =>
        canvas.Pill(bounds, Brush.Vertical(bounds.Top, bounds.Bottom, [Tone.Gold.Light, Tone.Gold.Base])));

    public ProgressBar(float width = 680, float height = 64) => Size = new Vector2(width, height);

    /// <summary>How full it is, from 0 to 1.</summary>
    public float FillAmount { get; set => Change(ref field, Math.Clamp(value, 0, 1)); }

    protected override void Draw(DrawContext context)
    {
        context.DrawSprite(Groove, Bounds, Color);
        if (FillAmount == 0)
        {
            return;
        }

        // One bake serves every amount: the full bar gives the left end, and slid to the left it gives the rest.
        var full = Bounds.Inset(Margin);
        var seam = full.Left + (full.Height / 2);
        var slid = full;
        slid.Offset((FillAmount - 1) * (full.Width - full.Height), 0);
        DrawBar(context, full, Bounds with { Right = seam });
        DrawBar(context, slid, Bounds with { Left = seam });
    }

    private void DrawBar(DrawContext context, SKRect bar, SKRect visible)
    {
        var canvas = context.Canvas;
        canvas.Save();
        canvas.ClipRect(visible);
        context.DrawSprite(Bar, bar, Color);
        canvas.Restore();
    }
}
