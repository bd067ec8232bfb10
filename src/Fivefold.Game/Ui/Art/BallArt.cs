/*
 * Builds the ball sprites from a table with one Design for each colour: a tone and an SVG outline.
 * A Design derives body, symbol, whole ball and glow once, and the public methods look them up by
 * the enum's value, so callers share the same sprites. Painting happens in Figure's square from
 * -50 to 50, from back to front: shadow, sphere, gloss, symbol. The any-colour ball reuses the
 * shadow and the gloss around a wheel of its own, and CharacterArt borrows the sphere for its
 * body.
 */
using Fivefold.Engine.Rendering;
using Fivefold.Game.Contracts.Gameplay;
using SkiaSharp;
using static Fivefold.Game.Ui.Art.Painting;

namespace Fivefold.Game.Ui.Art;

/// <summary>The eight balls. Each fills its bounds and has a symbol, so play needs no colour vision.</summary>
public static class BallArt
{
    /// <summary>
    /// The shadow's ellipse ends at 44 + 11 = 55, outside the square's edge at 50, and its blur
    /// spreads further. Sprites that paint the shadow pass this bleed.
    /// </summary>
    private const float ShadowBleed = 22;

    // In the order of BallColor.
    private static readonly Design[] Designs =
    [
        new(new(0xFF8CF0A4, 0xFF2DBE60, 0xFF137A3A), "M0-17L18 14H-18Z"),
        new(new(0xFFFF9A8C, 0xFFF0413E, 0xFFA01828), "M0 20C-27 2-19-15-9-14Q-3-14 0-7Q3-14 9-14C19-15 27 2 0 20Z"),
        new(new(0xFF7B7998, 0xFF35334A, 0xFF14121F), "M3-17A18 18 0 1 0 17 9A17 17 0 0 1 3-17Z"),
        new(new(0xFFCBA4FF, 0xFF8E4BEA, 0xFF54229E), "M0-17L15.5-8V10L0 19L-15.5 10V-8Z"),
        new(new(0xFFFFF0A0, 0xFFFFC21F, 0xFFC98200), "M-13.5-12.5H13.5V14.5H-13.5Z"),
        new(new(0xFFB0F6FF, 0xFF1FCBE0, 0xFF0B849C), "M0-20Q14-2 14 7A14 14 0 0 1-14 7Q-14-2 0-20Z"),
        new(new(0xFF94B8FF, 0xFF2F6BF0, 0xFF173A9E), "M0-19L16 1L0 21L-16 1Z"),
        new(
            new(0xFFFFCCE8, 0xFFFF7DC0, 0xFFC23F88),
            "M-17 1A17 17 0 0 1 17 1A17 17 0 0 1-17 1ZM-10 1A10 10 0 0 0 10 1A10 10 0 0 0-10 1Z"),
    ];

    /// <summary>The ball of a goal that any colour meets.</summary>
    public static Sprite AnyColor { get; } = Figure(PaintAnyColor, ShadowBleed);

    /// <summary>A soft white light, to tint and lay behind something.</summary>
    public static Sprite Halo { get; } = Figure(canvas => PaintGlow(canvas, Theme.White));

    /// <summary>
    /// The enum's value is the index here and in the lookups below, so a colour without a row in
    /// the table throws.
    /// </summary>
    public static SKColor ColorOf(BallColor color) => Designs[(int)color].Tone.Base;

    /// <summary>Body and symbol in one sprite.</summary>
    public static Sprite Whole(BallColor color) => Designs[(int)color].Whole;

    public static Sprite Body(BallColor color) => Designs[(int)color].Body;

    /// <summary>The symbol alone, for an image as large as the body's.</summary>
    public static Sprite Symbol(BallColor color) => Designs[(int)color].Symbol;

    /// <summary>A light in the ball's colour, for an image about twice as large as the ball.</summary>
    public static Sprite Glow(BallColor color) => Designs[(int)color].Glow;

    /// <summary>A glossy sphere of radius 50 around the origin.</summary>
    internal static void PaintSphere(SKCanvas canvas, Tone tone)
    {
        // The light sits at (-14, -20), about 24.4 from the centre, which puts the farthest rim
        // 74.4 away. A radius of 78 covers that, so the lower right rim comes close to the pure
        // edge tone.
        canvas.Disc(0, 0, 50, Brush.Radial(-14, -20, 78, [tone.Light, tone.Base, tone.Edge], [0, 0.52f, 1]));
        canvas.Shape("M-16 41A44 44 0 0 0 41 16", Brush.Soft(Brush.Line(tone.Light.Faded(0.4f), 3.5f), 2));
        PaintGloss(canvas);
    }

    /// <summary>
    /// The gradient runs from -37 to -21, the untilted ellipse's top and bottom (-29 minus and plus
    /// 8). Oval turns the canvas, so the gradient tilts with the shape.
    /// </summary>
    private static void PaintGloss(SKCanvas canvas) => canvas.Oval(
        -19, -29, 15, 8, Brush.Vertical(-37, -21, [Theme.White.Faded(0.85f), Theme.White.Faded(0.45f)]), -33);

    private static void PaintShadow(SKCanvas canvas) =>
        canvas.Oval(0, 44, 38, 11, Brush.Soft(Theme.Ink.Faded(0.26f), 4));

    /// <summary>
    /// The four opacities lie evenly between the centre and 50. The last is 0, so the light has no
    /// visible rim.
    /// </summary>
    private static void PaintGlow(SKCanvas canvas, SKColor color) =>
        canvas.Disc(0, 0, 50, Brush.Fading(50, color, 0.9f, 0.55f, 0.15f, 0));

    private static void PaintAnyColor(SKCanvas canvas)
    {
        PaintShadow(canvas);
        canvas.Save();
        foreach (var color in (BallColor[])
            [BallColor.Red, BallColor.Yellow, BallColor.Green, BallColor.Cyan, BallColor.Blue, BallColor.Violet])
        {
            // One segment of the wheel, from the top clockwise to (44, -23.7). That is nearly 62
            // degrees, a little more than the 60 of each turn, so neighbours overlap and leave no
            // gap. Six turns close the circle.
            canvas.Shape("M0 0Q-14-24 0-50A50 50 0 0 1 44-23.7Q14-22 0 0Z", ColorOf(color));
            canvas.RotateDegrees(60);
        }

        canvas.Restore();
        // Shades the flat wheel like a sphere: white fades out by half the radius, and ink sets in
        // from 0.55 outwards.
        SKColor[] shading = [Theme.White.Faded(0.45f), Theme.White.Faded(0), Theme.Ink.Faded(0), Theme.Ink.Faded(0.5f)];
        canvas.Disc(0, 0, 50, Brush.Radial(-14, -20, 78, shading, [0, 0.5f, 0.55f, 1]));
        PaintGloss(canvas);
    }

    private sealed class Design
    {
        private readonly string _symbol;

        public Design(Tone tone, string symbol)
        {
            (Tone, _symbol) = (tone, symbol);
            Body = Figure(PaintBody, ShadowBleed);
            Symbol = Figure(PaintSymbol);
            // Adding the delegates calls both on one canvas, in this order. Reversed, the opaque
            // sphere would cover the symbol.
            Whole = Figure((Action<SKCanvas>)PaintBody + PaintSymbol, ShadowBleed);
            Glow = Figure(canvas => PaintGlow(canvas, tone.Base));
        }

        public Tone Tone { get; }

        public Sprite Body { get; }

        public Sprite Symbol { get; }

        public Sprite Whole { get; }

        public Sprite Glow { get; }

        private void PaintBody(SKCanvas canvas)
        {
            PaintShadow(canvas);
            PaintSphere(canvas, Tone);
        }

        private void PaintSymbol(SKCanvas canvas)
        {
            // Moves the canvas down for the blurred dark copy only. The opposite move below puts
            // the white symbol back in its place.
            canvas.Translate(0, 2);
            canvas.Shape(_symbol, Brush.Soft(Brush.Rounded(Tone.Edge.Faded(0.5f), 2), 1.2f));
            canvas.Translate(0, -2);
            canvas.Shape(_symbol, Brush.Rounded(Theme.White, 1.6f));
        }
    }
}
