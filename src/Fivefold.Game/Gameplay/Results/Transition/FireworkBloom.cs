/*
 * Ages from 0 to 1, draws itself anew from that age after each update and then destroys itself, so
 * whoever adds it need not remove it. PlaceAt gives the path of one streak, and DrawRing draws
 * each streak as a line between two ages on that path.
 */
using System.Numerics;
using Fivefold.Engine.Rendering;
using Fivefold.Engine.Tweens;
using Fivefold.Game.Ui;
using Fivefold.Game.Ui.Art;
using SkiaSharp;

namespace Fivefold.Game.Gameplay.Results.Transition;

/// <summary>One rocket's burst: a flash, and two rings of streaks that spread, droop and fade.</summary>
internal sealed class FireworkBloom : Graphic
{
    private const float Seconds = 1.05f;
    private const float Radius = 250;
    private const float Droop = 70;
    private const int StreaksPerRing = 16;

    private float _age;

    public FireworkBloom(SKColor color)
    {
        Color = color;
        Size = new Vector2(2 * (Radius + 12));
    }

    /// <summary>
    /// Streaks sink by up to Droop as they age, below the square that Size covers.
    /// </summary>
    protected override SKRect PaintBounds => Bounds with { Bottom = Bounds.Bottom + Droop };

    protected override void OnUpdate(float deltaTime)
    {
        _age += deltaTime / Seconds;
        // Full until age 0.55, then falling ever faster to 0 at age 1.
        Alpha = 1 - Ease.InQuad.Between(0.55f, 1, _age);
        Invalidate();
        if (_age >= 1)
        {
            Destroy();
        }
    }

    protected override void Draw(DrawContext context)
    {
        if (1 - Ease.InQuad.Between(0, 0.5f, _age) is var flash and > 0)
        {
            context.DrawSprite(BallArt.Halo, Bounds.Inset(70), Color.Faded(0.7f * flash));
        }

        DrawRing(context, Radius, turn: 0, Color);
        // Half a step, 11.25 degrees, sets the inner streaks between the outer ones.
        DrawRing(context, Radius * 0.62f, turn: 0.5f, Theme.Cream);
    }

    private static Vector2 PlaceAt(Vector2 reach, float age) =>
        (reach * Ease.OutCubic.At(age)) + new Vector2(0, Droop * Ease.InQuad.At(age));

    private void DrawRing(DrawContext context, float radius, float turn, SKColor color)
    {
        var canvas = context.Canvas;
        var paint = context.Paint(color, float.Lerp(16, 10, _age) * MathF.Sqrt(radius / Radius));
        for (var streak = 0; streak < StreaksPerRing; streak++)
        {
            var (sin, cos) = MathF.SinCos((streak + turn) * MathF.Tau / StreaksPerRing);
            var reach = new Vector2(cos, sin) * radius;
            // The tail lags by 0.17 of the age. For an outer streak pointing right, at age 0.5 the
            // head is at (218.75, 17.5) and the tail near (175, 8).
            var (tail, head) = (PlaceAt(reach, _age - 0.17f), PlaceAt(reach, _age));
            canvas.DrawLine(tail.X, tail.Y, head.X, head.Y, paint);
        }
    }
}
