using Fivefold.Engine;
using Fivefold.Game.Contracts.Gameplay;
using Fivefold.Game.Ui;
using Fivefold.Game.Ui.Art;
using Fivefold.Game.Ui.Widgets;
using SkiaSharp;

namespace Fivefold.Desktop;

/// <summary>What the program shows of its own: the sky before the first screen, and the window's icon.</summary>
internal static class Artwork
{
    /// <summary>It goes with the first scene load: left on the stage, it would cover every later scene.</summary>
    public static void ShowSky(GameEngine engine) => engine.Scenes.ActiveScene.Add(new Sky());

    /// <summary>Five balls in a ring on a tile of night sky.</summary>
    public static void PaintIcon(SKCanvas canvas, SKRect bounds)
    {
        using var sky = SKShader.CreateLinearGradient(
            bounds.Location, new(bounds.Left, bounds.Bottom), [Theme.Night, Theme.Dusk], SKShaderTileMode.Clamp);
        using var tile = new SKPaint { Shader = sky, IsAntialias = true };
        canvas.DrawRoundRect(bounds, 0.22f * bounds.Width, 0.22f * bounds.Width, tile);

        BallColor[] colors = [BallColor.Red, BallColor.Yellow, BallColor.Green, BallColor.Cyan, BallColor.Pink];
        foreach (var (index, color) in colors.Index())
        {
            var (sin, cos) = MathF.SinCos(index * MathF.Tau / 5);
            var ball = SKRect.Create(0.5f + 0.28f * sin, 0.52f - 0.28f * cos, 0, 0);
            ball.Inflate(0.165f, 0.165f);
            using var restore = new SKAutoCanvasRestore(canvas);
            BallArt.Whole(color).Paint(canvas, SKMatrix.CreateScale(bounds.Width, bounds.Height).MapRect(ball));
        }
    }
}
