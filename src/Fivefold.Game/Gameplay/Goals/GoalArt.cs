/*
 * Chooses the picture and glow for a goal type and paints the trophy that stands for a score goal.
 * GoalItemView calls For when it is given its goal. The sprites are static, so all the widgets
 * share them.
 */
using Fivefold.Engine.Rendering;
using Fivefold.Game.Contracts.Gameplay;
using Fivefold.Game.Contracts.Routing;
using Fivefold.Game.Gameplay.Pieces;
using Fivefold.Game.Ui;
using Fivefold.Game.Ui.Art;
using SkiaSharp;

namespace Fivefold.Game.Gameplay.Goals;

/// <summary>The picture and the glow of each kind of goal.</summary>
public static class GoalArt
{
    private static readonly BallsFactory Balls = new();
    private static readonly Sprite ScoreSprite = Painting.Figure(PaintTrophy, 10);
    /// <summary>
    /// Score, any-ball and sticker goals have no colour of their own, so they share the yellow
    /// glow.
    /// </summary>
    private static readonly Sprite GoldGlow = BallArt.Glow(BallColor.Yellow);

    // The sticker's white rim is lost on the card, so it needs more room to look as large as a ball.
    private static readonly Sprite StickerSprite =
        new((canvas, bounds) => Props.Sticker.Paint(canvas, bounds.Inset(-10)), 16);

    public static (Sprite Picture, Sprite Glow) For(string goalType)
    {
        switch (goalType)
        {
            case NavigationParams.ScoreGoal:
                return (ScoreSprite, GoldGlow);
            case NavigationParams.AnyBallGoal:
                return (BallArt.AnyColor, GoldGlow);
            case NavigationParams.StickerGoal:
                return (StickerSprite, GoldGlow);
            // A type not named above is taken as a ball's name, so a new kind of goal that is not
            // a ball needs a case of its own before this one.
            default:
                var ball = Balls.GetBallByName(goalType);
                return (ball.GoalSprite, ball.GoalSpriteGlow);
        }
    }

    /// <summary>
    /// Paints from back to front: shadow, handles, stem, base, cup, shine and star. The cup has to
    /// follow the handles and the stem, since it covers their ends.
    /// </summary>
    private static void PaintTrophy(SKCanvas canvas)
    {
        var gold = Brush.Vertical(-46, 22, [Tone.Gold.Light, Tone.Gold.Base]);
        var shade = new SKColor(0xFFE09112);
        canvas.Oval(0, 47, 34, 6, Brush.Soft(Theme.Ink.Faded(0.26f), 3));
        canvas.Shape("M-28-33H-44Q-45-6-20-2M28-33H44Q45-6 20-2", Brush.Line(shade, 8));
        canvas.Shape("M-5 10H5L9 33H-9Z", Brush.Rounded(shade, 2));
        canvas.Box(new SKRect(-26, 31, 26, 47), 6, Brush.Vertical(31, 47, [Tone.Lilac.Light, Tone.Lilac.Base]));
        canvas.Shape("M-29-43H29V-20C29 2 14 14 0 14S-29 2-29-20Z", Brush.Rounded(gold, 3));
        canvas.Shape("M-22-35V-20Q-22-12-19-7", Brush.Line(Theme.White.Faded(0.65f), 4.5f));
        // The star's square of 100 units shrinks to 36 and is centred on (2, -17). Nothing
        // restores the canvas within this method, so a shape added after this point would be moved
        // and shrunk too.
        canvas.Translate(2, -17);
        canvas.Scale(0.36f);
        ParticleArt.Star.Paint(canvas, new SKRect(-50, -50, 50, 50));
    }
}
