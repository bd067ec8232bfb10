/*
 * Builds the list of languages, pairing each code with a flag drawn in code. A flag is a stack of
 * paint actions, run in order inside a round clip: Rows or Columns lay the ground, and discs,
 * shapes or a drawing method of its own go on top. Helpers such as Disc, Shape and Placed return
 * actions and do not paint at once, so they can be nested and combined; coordinates have their
 * origin at the flag's centre, with y growing downwards.
 */
using Fivefold.Engine.Rendering;
using Fivefold.Game.Contracts.Configuration;
using Fivefold.Game.Ui.Art;
using SkiaSharp;

namespace Fivefold.Game.Configuration;

/// <summary>The language list with its flags, each painted in a square from -50 to 50 and cut round.</summary>
internal static class LanguageFlags
{
    /// <summary>
    /// Joins each second corner of a pentagon of radius 10 around the origin, so a scale of 1.9
    /// gives a star of radius 19.
    /// </summary>
    private const string Star = "M0-10L5.9 8.1L-9.5-3.1H9.5L-5.9 8.1Z";

    private static readonly SKColor White = new(0xFFFFFFFF);
    private static readonly SKColor Black = new(0xFF26223A);
    private static readonly SKColor Red = new(0xFFDE2F3A);
    private static readonly SKColor Saffron = new(0xFFFF9933);
    private static readonly SKColor Gold = new(0xFFFFCE2E);
    private static readonly SKColor Green = new(0xFF14934E);
    private static readonly SKColor Blue = new(0xFF1F62C9);
    private static readonly SKColor Navy = new(0xFF1D3A8A);

    /// <summary>
    /// Must stay below the colours: static initialisers run in textual order, and above them the
    /// flags would be built from default, transparent colours.
    /// </summary>
    public static LanguageCollection Collection { get; } = new(
    [
        new("en", Flag(Rows(Navy), Crosses)),
        new("uk", Flag(Rows(Blue, Gold))),
        new("fr", Flag(Columns(Navy, White, Red))),
        new("de", Flag(Rows(Black, Red, Gold))),
        new("it", Flag(Columns(Green, White, Red))),
        new("es", Flag(Rows(Red, Gold, Gold, Red), Shield(-18, Red))),
        new("es-mx", Flag(Columns(Green, White, Red), Eagle)),
        new("pl", Flag(Rows(White, Red))),
        new("pt", Flag(Columns(Green, Green, Red, Red, Red), Disc(-10, 19, Gold), Shield(-10, Red))),
        new("pt-br", Flag(Rows(Green), Shape("M0-31L43 0L0 31L-43 0Z", Gold), Disc(0, 18, Navy), Band)),
        new("ru", Flag(Rows(White, Blue, Red))),
        new("tr", Flag(Rows(Red), Disc(-10, 25, White), Disc(-3, 20, Red), StarAt(19, 0, 1.2f, White, -90))),
        new("ja", Flag(Rows(White), Disc(0, 24, Red))),
        new("zh", Flag(Rows(Gold), Lantern)),
        new("zh-cn", Flag(Rows(Red), FiveStars)),
        new("ko", Flag(Rows(White), Taegeuk)),
        new("ar", Flag(Rows(Green), Disc(0, 28, White), Disc(11, 24, Green))),
        new("hi", Flag(Rows(Saffron, White, Green), Wheel)),
    ]);

    private static Sprite Flag(params Action<SKCanvas>[] layers) => Painting.Figure(canvas =>
    {
        // A corner radius of half the side turns the square into a circle.
        using var outline = new SKRoundRect(new SKRect(-50, -50, 50, 50), 50);
        canvas.Save();
        canvas.ClipRoundRect(outline, antialias: true);
        Array.ForEach(layers, paint => paint(canvas));
        // The clip is lifted before the rim is drawn, so that only the rim's own edge shapes the
        // outline. Its line of width 3 at radius 48.5 covers 47 to 50.
        canvas.Restore();
        canvas.Disc(0, 0, 48.5f, Brush.Line(Black.WithAlpha(40), 3));
    });

    // Each stripe runs on to the far edge under the next, so that no seam shows between two.
    private static Action<SKCanvas> Rows(params SKColor[] colors) => canvas =>
    {
        foreach (var (index, color) in colors.Index())
        {
            // With three colours the stripes start at -50, -16.7 and 16.7. A colour given twice in
            // a row takes a double share, as in the four rows whose middle two make one broad
            // band.
            canvas.Box(new SKRect(-50, -50 + (100f * index / colors.Length), 50, 50), 0, color);
        }
    };

    /// <summary>
    /// A quarter turn to the left brings the top row to the left edge, so the colours read from
    /// left to right.
    /// </summary>
    private static Action<SKCanvas> Columns(params SKColor[] colors) => Placed(0, 0, 1, -90, Rows(colors));

    /// <summary>
    /// Centred on the horizontal axis. A crescent is made of two: the second, in the ground's
    /// colour, covers part of the first.
    /// </summary>
    private static Action<SKCanvas> Disc(float x, float radius, SKColor color) =>
        canvas => canvas.Disc(x, 0, radius, color);

    private static Action<SKCanvas> Shape(string path, Brush brush) => canvas => canvas.Shape(path, brush);

    private static Action<SKCanvas> StarAt(float x, float y, float scale, SKColor color, float degrees = 0) =>
        Placed(x, y, scale, degrees, Shape(Star, color));

    /// <summary>
    /// Adding the two actions gives one that runs them in order, so the white field lands on the
    /// coloured shield.
    /// </summary>
    private static Action<SKCanvas> Shield(float x, SKColor color) => Placed(x, 0, 1, 0,
        Shape("M-10-12H10V3A10 10 0 0 1-10 3Z", color) + Shape("M-5-7H5V3A5 5 0 0 1-5 3Z", White));

    /// <summary>
    /// Points are turned first, then scaled, then moved, so x and y are in the flag's units
    /// whatever the scale. Save and Restore keep the change from later layers.
    /// </summary>
    private static Action<SKCanvas> Placed(float x, float y, float scale, float degrees, Action<SKCanvas> paint) =>
        canvas =>
        {
            canvas.Save();
            canvas.Translate(x, y);
            canvas.Scale(scale);
            canvas.RotateDegrees(degrees);
            paint(canvas);
            canvas.Restore();
        };

    private static void Crosses(SKCanvas canvas)
    {
        const string Diagonal = "M-50-50L50 50M50-50L-50 50";
        const string Upright = "M-50 0H50M0-50V50";
        // Each wide white line lies under a narrower red one and shows as an edge: 5 on both sides
        // of the diagonals, 5.5 on the upright cross. The upright pair comes last to cover the
        // diagonals' crossing.
        canvas.Shape(Diagonal, Brush.Line(White, 16));
        canvas.Shape(Diagonal, Brush.Line(Red, 6));
        canvas.Shape(Upright, Brush.Line(White, 27));
        canvas.Shape(Upright, Brush.Line(Red, 16));
    }

    private static void Eagle(SKCanvas canvas)
    {
        canvas.Shape("M-12 2A12 12 0 0 0 12 2", Brush.Line(Green, 3));
        canvas.Shape("M-9-8L-4-11L-1-5L4-13Q12-6 9 6L3 3L0 8L-5 1V-6Z", new SKColor(0xFF8A5A2B));
    }

    private static void Band(SKCanvas canvas) => canvas.Shape("M-15.5-5Q2-7 15.5 4", Brush.Line(White, 3.5f));

    private static void Lantern(SKCanvas canvas)
    {
        // Painted from back to front: the body hides the middle of the string and most of the
        // black box, which shows only as caps from -29 to -25 and from 19 to 23.
        canvas.Shape("M0-40V36", Brush.Line(Red, 4));
        canvas.Box(new SKRect(-11, -29, 11, 23), 3, Black);
        canvas.Oval(0, -3, 29, 22, Red);
        canvas.Oval(0, -3, 13, 21, Brush.Line(Gold, 2));
    }

    private static void FiveStars(SKCanvas canvas)
    {
        StarAt(-16, -4, 1.9f, Gold)(canvas);
        foreach (var (x, y) in (ReadOnlySpan<(int, int)>)[(8, -27), (20, -13), (20, 5), (8, 19)])
        {
            // The tilt comes from the height, which turns each small star differently: -54, -26,
            // 10 and 38 degrees.
            StarAt(x, y, 0.65f, Gold, y * 2)(canvas);
        }
    }

    private static void Taegeuk(SKCanvas canvas)
    {
        canvas.Disc(0, 0, 20, Blue);
        // Before its tilt the red part is the upper half of the disc, less a half circle of radius
        // 10 on the right and plus one on the left; the blue disc beneath supplies the rest.
        Placed(0, 0, 1, 34, Shape("M-20 0A20 20 0 0 1 20 0A10 10 0 0 0 0 0A10 10 0 0 1-20 0Z", Red))(canvas);

        // The trigrams clockwise from the lower right, their bars from the inside out; a 0 is a broken bar.
        (int, string)[] trigrams = [(40, "000"), (140, "101"), (220, "111"), (320, "010")];
        foreach (var (degrees, bars) in trigrams)
        {
            // The bars stand at x 28, 34 and 40, each 16 long; a broken one is 5 drawn, 6 skipped
            // and 5 drawn. The turn below carries them to their corner.
            var path = bars.Select((bar, i) => $"M{28 + (6 * i)}-8" + (bar == '1' ? "v16" : "v5m0 6v5"));
            Placed(0, 0, 1, degrees, Shape(string.Concat(path), Brush.Line(Black, 3.5f)))(canvas);
        }
    }

    private static void Wheel(SKCanvas canvas)
    {
        canvas.Disc(0, 0, 13, Brush.Line(Navy, 2.5f));
        // Each line is a full diameter, so the 12 turns from 0 to 165 degrees give 24 spokes;
        // going on to 360 would draw them twice.
        for (var degrees = 0; degrees < 180; degrees += 15)
        {
            Placed(0, 0, 1, degrees, Shape("M-13 0H13", Brush.Line(Navy, 0.8f)))(canvas);
        }
    }
}
