/*
 * Paints the two sprites of the velvet curtain: a cloth that fills the bounds it is given, and a
 * hem of repeated scallops and tassels. Both take their folds from Velvet, whose stripes are
 * centred on the middle of the bounds, so the folds of the hem line up with those of the cloth
 * above it.
 */
using Fivefold.Engine.Rendering;
using Fivefold.Game.Ui;
using Fivefold.Game.Ui.Art;
using SkiaSharp;

namespace Fivefold.Game.Lobby.Curtains;

/// <summary>The velvet of the curtain. Folds are laid out from the middle, so a wider window only shows more.</summary>
internal static class CurtainArt
{
    /// <summary>
    /// The tassels reach down to 120, so this leaves a little room beneath them.
    /// </summary>
    public const float HemHeight = 130;

    private const float FoldWidth = 180;

    /// <summary>
    /// The first and last colours are equal, so neighbouring folds meet without a visible edge.
    /// </summary>
    private static readonly SKColor[] Fold = [0xFF3A2578, 0xFF55389F, 0xFF6849B8, 0xFF583AA4, 0xFF3A2578];

    public static Sprite Cloth { get; } = Painting.Backdrop(PaintCloth);

    /// <summary>The scallops and tassels that hang under the cloth.</summary>
    public static Sprite Hem { get; } = new(PaintHem, bleed: 4);

    private static void PaintCloth(SKCanvas canvas, SKRect bounds)
    {
        canvas.Box(bounds, 0, Velvet(bounds.MidX));
        SKColor[] shade = [Theme.Night.Faded(0.8f), Theme.Night.Faded(0.25f), Theme.Night.Faded(0)];
        canvas.Box(bounds, 0, Brush.Vertical(bounds.Top, bounds.Bottom, shade, [0, 0.4f, 0.9f]));
        canvas.Disc(bounds.MidX, bounds.MidY, 720, Brush.Radial(
            bounds.MidX, bounds.MidY - 40, 660, [Theme.Rose.Faded(0.5f), Theme.Rose.Faded(0.2f), Theme.Rose.Faded(0)]));
    }

    private static void PaintHem(SKCanvas canvas, SKRect bounds)
    {
        const string Scallop = "M-90-6V14C-70 84 70 84 90 14V-6Z";
        const string Braid = "M-90 14C-70 84 70 84 90 14";
        var gold = Brush.Vertical(10, 110, [Tone.Gold.Light, Tone.Gold.Base]);
        // Rounded up so that the folds reach past both edges: a width of 1000 gives 2.78, hence 3,
        // and seven folds from -3 to 3 cover 1260.
        var reach = (int)MathF.Ceiling(bounds.Width / FoldWidth / 2);
        for (var fold = -reach; fold <= reach; fold++)
        {
            canvas.Save();
            canvas.Translate(bounds.MidX + (fold * FoldWidth), bounds.Top);
            // The canvas has been moved to the middle of this fold, so the stripes are centred on
            // 0 here.
            canvas.Shape(Scallop, Brush.Rounded(Velvet(0), 1));
            canvas.Shape(Braid, Brush.Line(gold, 14));
            canvas.Shape("M-90 14V72", Brush.Line(gold, 6));
            canvas.Disc(-90, 76, 11, gold);
            canvas.Shape("M-95 86H-85L-78 120H-102Z", Brush.Rounded(gold, 3));
            canvas.Restore();
        }
    }

    private static Brush Velvet(float middle) => Brush.Stripes(middle - (FoldWidth / 2), FoldWidth, Fold);
}
