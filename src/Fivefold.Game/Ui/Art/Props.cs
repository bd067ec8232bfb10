using Fivefold.Engine.Rendering;
using SkiaSharp;
using static Fivefold.Game.Ui.Art.Painting;

namespace Fivefold.Game.Ui.Art;

/// <summary>The small coloured things that several screens show. All want square images.</summary>
public static class Props
{
    internal const string StarShape = "M0-36L11-12.5L36.5-9L18 9L22.5 34L0 22L-22.5 34L-18 9L-36.5-9L-11-12.5Z";

    private const string HandShape =
        "M-19-39A8 8 0 0 1-3-39V-13A7 7 0 0 1 11-10A7 7 0 0 1 24.5-5A6.5 6.5 0 0 1 37 0V18C37 36 27 46 10 46"
        + "C-6 46-13 41-20 31L-35 10A7.5 7.5 0 0 1-24 1L-19 7Z";

    private static readonly Tone Wrapping = new(0xFFFF7F74, 0xFFF0413E, 0xFFC42A35);
    private static readonly Tone ChargerWrapping = new(0xFF6FD6F7, 0xFF259FE0, 0xFF1873B8);

    /// <summary>Where the fingertip of <see cref="Hand"/> lies in its image, from (0, 0) to (1, 1).</summary>
    public static SKPoint Fingertip { get; } = new(0.22f, 0.13f);

    /// <summary>The gold star with a white rim that a ball can carry.</summary>
    public static Sprite Sticker { get; } = Figure(PaintSticker, 10);

    /// <summary>A tick on a green disc, for a goal that is met.</summary>
    public static Sprite CheckMark { get; } = Badge(Tone.Green, "M-32 2L-10 25L33-24");

    /// <summary>A cross on a red disc, for a goal that is missed.</summary>
    public static Sprite CrossMark { get; } = Badge(Tone.Red, "M-25-25L25 25M25-25L-25 25");

    public static Sprite Gift { get; } = WholeGift(Wrapping);

    /// <summary>The box without its lid. Body and lid fit together in images of one size and place.</summary>
    public static Sprite GiftBody { get; } = Figure(canvas => PaintGiftBody(canvas, Wrapping));

    public static Sprite GiftLid { get; } = Figure(canvas => PaintGiftLid(canvas, Wrapping));

    /// <summary>The gift that holds the charger, in blue paper.</summary>
    public static Sprite ChargerGift { get; } = WholeGift(ChargerWrapping);

    public static Sprite ChargerGiftBody { get; } = Figure(canvas => PaintGiftBody(canvas, ChargerWrapping));

    public static Sprite ChargerGiftLid { get; } = Figure(canvas => PaintGiftLid(canvas, ChargerWrapping));

    /// <summary>A gloved hand that points up and to the left. The tilt is painted in, which keeps it sharp.</summary>
    public static Sprite Hand { get; } = Figure(PaintHand, 24);

    /// <summary>A soft shadow on the ground. It fills an image of any proportions.</summary>
    public static Sprite GroundShadow { get; } = new((canvas, bounds) =>
    {
        canvas.Save();
        canvas.Translate(bounds.MidX, bounds.MidY);
        canvas.Scale(bounds.Width / 2, bounds.Height / 2);
        canvas.Disc(0, 0, 1, Brush.Fading(1, Theme.Night, 0.4f, 0.22f, 0));
        canvas.Restore();
    });

    private static Sprite Badge(Tone tone, string mark) => Figure(canvas =>
    {
        canvas.Disc(0, 0, 50, Brush.Vertical(-50, 50, [tone.Light, tone.Base]));
        canvas.Scale(0.7f);
        canvas.Shape(mark, Brush.Line(Theme.White, 20));
    });

    private static void PaintSticker(SKCanvas canvas)
    {
        canvas.Translate(0, 3);
        canvas.Shape(StarShape, Brush.Soft(Brush.Rounded(Theme.Ink.Faded(0.28f), 11), 2));
        canvas.Translate(0, -3);
        canvas.Shape(StarShape, Brush.Rounded(Theme.White, 11));
        canvas.Shape(StarShape, Brush.Rounded(Brush.Vertical(-36, 34, [Tone.Gold.Light, Tone.Gold.Base]), 3));
        canvas.Oval(-7, -6, 6, 3.5f, Theme.White.Faded(0.6f), -35);
    }

    private static Sprite WholeGift(Tone paper) => Figure(canvas =>
    {
        PaintGiftBody(canvas, paper);
        PaintGiftLid(canvas, paper);
    });

    private static void PaintGiftBody(SKCanvas canvas, Tone paper)
    {
        canvas.Box(new SKRect(-33, -6, 33, 49), 7, Brush.Vertical(2, 16, [paper.Edge, paper.Base]));
        canvas.Box(new SKRect(-8, -6, 8, 49), 0, Brush.Vertical(2, 16, [0xFFE09112, Theme.Gold]));
    }

    private static void PaintGiftLid(SKCanvas canvas, Tone paper)
    {
        const string Bow = "M0-21C-6-44-30-48-30-34C-30-24-14-21 0-21C6-44 30-48 30-34C30-24 14-21 0-21";
        canvas.Shape(Bow, Brush.Line(Brush.Vertical(-45, -20, [Tone.Gold.Light, Tone.Gold.Base]), 7));
        canvas.Box(new SKRect(-40, -20, 40, 3), 7, Brush.Vertical(-20, 14, [paper.Light, paper.Base]));
        canvas.Box(new SKRect(-9, -20, 9, 3), 0, Brush.Vertical(-20, 3, [Tone.Gold.Light, Theme.Gold]));
        canvas.Shape("M-32-13H-19", Brush.Line(Theme.White.Faded(0.5f), 3.5f));
        canvas.Oval(0, -22, 8, 6, Tone.Gold.Base);
    }

    private static void PaintHand(SKCanvas canvas)
    {
        canvas.RotateDegrees(-24);
        canvas.Translate(2, 4);
        canvas.Shape(HandShape, Brush.Soft(Theme.Night.Faded(0.35f), 2.5f));
        canvas.Translate(-2, -4);
        canvas.Shape(HandShape, Brush.Vertical(0, 46, [Theme.White, 0xFFE9E2FA]));
        canvas.Shape(HandShape, Brush.Line(Theme.Ink, 3.6f));
        canvas.Shape("M-3-13V-1M11-10V1M24.5-5V4M-19 7V14", Brush.Line(Theme.Ink, 2.6f));
    }
}
