using Fivefold.Engine.Rendering;
using SkiaSharp;
using static Fivefold.Game.Ui.Art.Painting;

namespace Fivefold.Game.Ui.Art;

/// <summary>White particles, to tint.</summary>
public static class ParticleArt
{
    public static Sprite Star { get; } = Figure(canvas =>
    {
        canvas.Scale(1.15f);
        canvas.Shape(Props.StarShape, Brush.Rounded(Theme.White, 5));
    });

    /// <summary>A glint with four points.</summary>
    public static Sprite Sparkle { get; } =
        Figure(canvas => canvas.Shape("M0-50Q7-7 50 0Q7 7 0 50Q-7 7-50 0Q-7-7 0-50Z", Theme.White));

    public static Sprite Confetti { get; } = Figure(canvas => canvas.Box(new SKRect(-44, -22, 44, 22), 9, Theme.White));

    public static Sprite Dot { get; } = Figure(canvas => canvas.Disc(0, 0, 50, Theme.White));

    /// <summary>A thin circle, for ripples.</summary>
    public static Sprite Ring { get; } = Figure(canvas => canvas.Disc(0, 0, 46, Brush.Line(Theme.White, 7)));

    /// <summary>A wheel of light to turn slowly behind a prize.</summary>
    public static Sprite Rays { get; } = Figure(canvas =>
    {
        for (var ray = 0; ray < 12; ray++)
        {
            canvas.Shape("M0 0L-7-50H7Z", Brush.Fading(50, Theme.White, 0.8f, 0));
            canvas.RotateDegrees(30);
        }
    });
}
