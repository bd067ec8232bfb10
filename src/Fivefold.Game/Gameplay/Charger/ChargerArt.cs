/*
 * Draws the charger's frame, flash and button glow from whatever bounds a sprite is given, so
 * positions follow the size while stroke widths and the corner radius stay fixed.
 */
using Fivefold.Engine.Particles;
using Fivefold.Engine.Rendering;
using Fivefold.Game.Ui;
using Fivefold.Game.Ui.Art;

namespace Fivefold.Game.Gameplay.Charger;

/// <summary>The pictures and effects of the charger.</summary>
internal static class ChargerArt
{
    /// <summary>
    /// BoardShadow rounds its hole with this same radius, so that the frame's line keeps covering
    /// the hole's edge.
    /// </summary>
    public const float FrameRadius = 34;

    public static readonly ParticleEffect Blast = Bursts.Stars with
    {
        Burst = 26,
        Size = (30, 58),
        Speed = (500, 1300),
        Offset = (40, 130),
    };

    /// <summary>The frame around the blast area.</summary>
    public static Sprite Frame { get; } = new(
        (canvas, bounds) =>
        {
            canvas.Box(bounds, FrameRadius, Theme.Gold.Faded(0.08f));
            canvas.Box(bounds, FrameRadius, Brush.Soft(Brush.Line(Theme.Gold, 16), 9));
            canvas.Box(bounds, FrameRadius, Brush.Line(Tone.Gold.Base, 14));
            canvas.Box(bounds, FrameRadius, Brush.Line(Tone.Gold.Light, 6));

            // An arrow on each side says that it can be moved.
            canvas.Translate(bounds.MidX, bounds.MidY);
            // Restore undoes each turn; without it the angles would add up to 0, 90, 270 and 540.
            // Every side uses the height, so the arrows fit only a square area.
            for (var side = 0; side < 4; side++)
            {
                canvas.Save();
                canvas.RotateDegrees(side * 90);
                canvas.Translate(0, (-bounds.Height / 2) - 20);
                canvas.Shape("M-15 0L0-16L15 0Z", Brush.Rounded(Theme.Gold, 4));
                canvas.Restore();
            }
        },
        44);

    /// <summary>
    /// A square's corner lies 0.707 of its width from the middle, so the gradient spans nearly all
    /// of it.
    /// </summary>
    public static Sprite Flash { get; } = new((canvas, bounds) => canvas.Box(
        bounds, FrameRadius, Brush.Radial(bounds.MidX, bounds.MidY, bounds.Width * 0.7f, [Theme.White, Theme.Gold])));

    /// <summary>A soft gold rim, for behind a button.</summary>
    public static Sprite ButtonGlow { get; } = new(
        (canvas, bounds) =>
        {
            canvas.Pill(bounds, Brush.Soft(Theme.Gold, 12));
            canvas.Pill(bounds.Inset(4), Brush.Soft(Tone.Gold.Light, 3));
        },
        36);
}
