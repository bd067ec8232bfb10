/*
 * Paints the body, eyes, brows and mouths as separate sprites in the same square, so a face is
 * made by stacking them, with the body at the back. Paired features are described once, on the
 * right, and Mirrored repeats them on the left. The pupils are placed one by one instead, because
 * their highlights must not be mirrored.
 */
using Fivefold.Engine.Rendering;
using SkiaSharp;
using static Fivefold.Game.Ui.Art.Painting;

namespace Fivefold.Game.Ui.Art;

/// <summary>The layers of the character. They fit together in images of one size and place.</summary>
public static class CharacterArt
{
    /// <summary>
    /// The curves of the shut and laughing eyes run from 7 to 23, centred on this 15 by their own
    /// numbers, so they have to be changed along with it.
    /// </summary>
    private const float EyeX = 15;
    private const float EyeY = -4;

    public static Sprite Body { get; } = Figure(canvas =>
    {
        BallArt.PaintSphere(canvas, new Tone(0xFFFFD79A, 0xFFFF9A3C, 0xFFD65F18));
        Mirrored(canvas, () => canvas.Oval(29, 14, 8, 6.5f, Brush.Soft(new SKColor(0x99FF6A5E), 1.2f)));
    });

    public static Sprite OpenEyes { get; } = Pair(canvas => canvas.Oval(EyeX, EyeY, 10, 12.5f, Theme.White));

    public static Sprite Pupils { get; } = Figure(canvas =>
    {
        // The pupils lie at -14.3 and 14.3, slightly towards the nose. Both highlights are 2 to
        // the right, at -12.3 and 16.3, as if from one light.
        foreach (var x in (float[])[-EyeX + 0.7f, EyeX - 0.7f])
        {
            canvas.Oval(x, EyeY + 1, 6.2f, 7, Theme.Ink);
            canvas.Disc(x + 2, EyeY - 2, 2.2f, Theme.White);
        }
    });

    public static Sprite ShutEyes { get; } = Pair(canvas => Stroke(canvas, "M7-2Q15 4 23-2"));

    public static Sprite LaughingEyes { get; } = Pair(canvas => Stroke(canvas, "M7 0Q15-14 23 0"));

    public static Sprite WorriedBrows { get; } = Pair(canvas => Stroke(canvas, "M9-24Q16-19 25-18"));

    public static Sprite Smile { get; } = Figure(canvas => Stroke(canvas, "M-11 18Q0 30 11 18"));

    public static Sprite Frown { get; } = Figure(canvas => Stroke(canvas, "M-9 26Q0 17 9 26"));

    public static Sprite Grin { get; } = Figure(canvas =>
    {
        canvas.Shape("M-12 15Q0 18 12 15C12 36-12 36-12 15Z", Brush.Rounded(Theme.Ink, 1.5f));
        // The tongue ends at 26.5 + 3.6 = 30.1, just inside the mouth, whose curve bottoms out at
        // 30.75.
        canvas.Oval(0, 26.5f, 6, 3.6f, new SKColor(0xFFFF7A85));
    });

    public static Sprite RoundMouth { get; } = Figure(canvas =>
    {
        canvas.Oval(0, 23, 6.5f, 7, Theme.Ink);
        canvas.Oval(0, 26, 3.8f, 2.4f, new SKColor(0xFFFF7A85));
    });

    private static Sprite Pair(Action<SKCanvas> paintRight) =>
        Figure(canvas => Mirrored(canvas, () => paintRight(canvas)));

    private static void Mirrored(SKCanvas canvas, Action paint)
    {
        paint();
        // The flip is not undone here, so whatever a caller painted afterwards would come out
        // mirrored. Figure restores the canvas at the end.
        canvas.Scale(-1, 1);
        paint();
    }

    private static void Stroke(SKCanvas canvas, string shape) => canvas.Shape(shape, Brush.Line(Theme.Ink, 3.8f));
}
