/*
 * Draws the icons in white inside Figure's square from -50 to 50. Simple ones are a single path:
 * Line strokes it with a given width, and Solid fills it and rounds its corners. Icons made of
 * several parts paint them directly.
 */
using Fivefold.Engine.Rendering;
using SkiaSharp;
using static Fivefold.Game.Ui.Art.Painting;

namespace Fivefold.Game.Ui.Art;

/// <summary>White icons, for round buttons or to tint.</summary>
public static class Icons
{
    public static Sprite Gear { get; } = Figure(PaintGear);

    public static Sprite Close { get; } = Line("M-28-28L28 28M28-28L-28 28", 20);

    public static Sprite Back { get; } = Line("M12-32L-20 0L12 32", 20);

    public static Sprite ArrowUp { get; } = Line("M0 34V-30M-28-4L0-32L28-4", 20);

    public static Sprite Bolt { get; } = Solid("M13-48L-27 7H-4L-13 48L27-10H4Z", 3);

    public static Sprite Play { get; } = Solid("M-20-30L32 0L-20 30Z", 7);

    public static Sprite Home { get; } = Solid("M0-38L40-2H28V34H13V8H-13V34H-28V-2H-40Z", 5);

    public static Sprite Lock { get; } = Figure(canvas =>
    {
        // The legs end at -4, inside the box that starts at -8, so the parts join without a gap.
        // The arc's outer edge is at -20 - 19 - 5.5 = -44.5, which balances the box's bottom at
        // 44.
        canvas.Shape("M-19-4V-20A19 19 0 0 1 19-20V-4", Brush.Line(Theme.White, 11));
        canvas.Box(new SKRect(-34, -8, 34, 44), 11, Theme.White);
    });

    public static Sprite Exclamation { get; } = Figure(canvas =>
    {
        canvas.Shape("M0-34V8", Brush.Line(Theme.White, 20));
        canvas.Disc(0, 36, 11, Theme.White);
    });

    /// <summary>Radio waves, for the state of the connection.</summary>
    public static Sprite Signal { get; } = Figure(canvas =>
    {
        canvas.Shape("M-42-14A60 60 0 0 1 42-14M-24 7A34 34 0 0 1 24 7", Brush.Line(Theme.White, 13));
        canvas.Disc(0, 28, 10, Theme.White);
    });

    private static Sprite Line(string shape, float width) =>
        Figure(canvas => canvas.Shape(shape, Brush.Line(Theme.White, width)));

    /// <summary>
    /// The rounding also enlarges the icon on each side: the tip of Play moves from 32 to 39.
    /// </summary>
    private static Sprite Solid(string shape, float rounding) =>
        Figure(canvas => canvas.Shape(shape, Brush.Rounded(Theme.White, rounding)));

    private static void PaintGear(SKCanvas canvas)
    {
        canvas.Disc(0, 0, 26, Brush.Line(Theme.White, 20));
        for (var tooth = 0; tooth < 8; tooth++)
        {
            canvas.Shape("M-6-31L-4.5-44H4.5L6-31Z", Brush.Rounded(Theme.White, 4));
            canvas.RotateDegrees(45);
        }
    }
}
