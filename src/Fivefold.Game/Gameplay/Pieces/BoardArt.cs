using Fivefold.Engine.Rendering;
using Fivefold.Game.Contracts.Gameplay;
using Fivefold.Game.Ui;
using Fivefold.Game.Ui.Art;
using SkiaSharp;

namespace Fivefold.Game.Gameplay.Pieces;

/// <summary>The pictures of the board and its cells.</summary>
public static class BoardArt
{
    /// <summary>The side of the square that the cells fill, whatever their number.</summary>
    public const float GridSide = 972;

    /// <summary>The side of the card under the cells.</summary>
    public const float CardSide = 1020;

    public const float CardRadius = 44;

    private const float EdgeDepth = 20;

    public static readonly SKColor PathColor = Theme.Lilac;

    private static readonly Sprite BareCard = Surfaces.Card(CardRadius);

    private static readonly Sprite[] WholeBalls =
        [.. Enum.GetValues<BallColor>().Select(color => new Sprite(BallArt.Whole(color).Paint, bleed: 13))];

    /// <summary>The dot on a cell that the selected ball can reach. It shows at half its strength.</summary>
    public static Sprite Reachable { get; } = Painting.Figure(canvas => canvas.Disc(0, 0, 48, new SKColor(0xFF7B58F0)));

    public static Sprite Hovered { get; } = new((canvas, bounds) =>
    {
        canvas.Cell(bounds, Theme.White.Faded(0.4f));
        canvas.Cell(bounds.Inset(2), Brush.Line(Theme.Lilac.Faded(0.5f), 4));
    });

    /// <summary>The frame of a walk's destination. It never shows at more than half its strength.</summary>
    public static Sprite Destination { get; } = new((canvas, bounds) =>
    {
        canvas.Cell(bounds, Theme.Lilac.Faded(0.35f));
        canvas.Cell(bounds.Inset(3), Brush.Line(new SKColor(0xFF4A1FD0), 9));
    });

    public static Sprite Obstacle { get; } = new((canvas, bounds) =>
        canvas.Cell(bounds, Brush.Vertical(bounds.Top, bounds.Bottom, [Tone.Grey.Base, Tone.Grey.Edge])));

    public static Sprite ArrowHead { get; } =
        Painting.Figure(canvas => canvas.Shape("M36 0L-20-34L-20 34Z", Brush.Rounded(Theme.White, 8)));

    /// <summary>The light that a selected ball stands in: a gold ring with a soft edge.</summary>
    public static Sprite SelectionOutline { get; } = Painting.Figure(
        canvas =>
        {
            canvas.Disc(0, 0, 49, Brush.Soft(Theme.Gold, 4));
            canvas.Disc(0, 0, 48, Tone.Gold.Base);
            canvas.Disc(0, 0, 44, Theme.White);
        },
        16);

    /// <summary>The light behind a ball that is being released: white hot at its rim, gold further out.</summary>
    public static Sprite ReleaseGlow { get; } = Painting.Figure(canvas => canvas.Disc(0, 0, 50, Brush.Radial(
        0, 0, 50, [Theme.White, Theme.Gold, Theme.Gold.Faded(0.3f), Theme.Gold.Faded(0)], [0.6f, 0.7f, 0.86f, 1])));

    /// <summary>A ball with no more margin than its shadow needs at the size of a cell.</summary>
    public static Sprite WholeBall(BallColor color) => WholeBalls[(int)color];

    public static float CellSide(int columns, int rows) => GridSide / Math.Max(columns, rows);

    /// <summary>The card with its cells. They are one picture, so that a redrawn board costs one blit.</summary>
    public static Sprite CardWithCells(int columns, int rows) => new(
        (canvas, bounds) =>
        {
            BareCard.Paint(canvas, bounds);
            var side = CellSide(columns, rows);
            for (var i = 0; i < columns * rows; i++)
            {
                var (y, x) = Math.DivRem(i, columns);
                var cell = SKRect.Create((x - (columns / 2f)) * side, ((rows / 2f) - y - 1) * side, side, side);
                cell.Offset(bounds.MidX, bounds.MidY);
                var color = (x + y) % 2 == 0 ? Theme.Sand : Theme.SandLight;

                // A darker top edge sinks the cell into the card. Gradients are slow to paint, hence the clip.
                SKColor[] edge = [Theme.CardEdge.Faded(0.4f), color.Faded(0)];
                canvas.Cell(cell, color);
                using var restore = new SKAutoCanvasRestore(canvas);
                canvas.ClipRect(cell with { Bottom = cell.Top + EdgeDepth });
                canvas.Cell(cell, Brush.Vertical(cell.Top, cell.Top + EdgeDepth, edge));
            }
        },
        BareCard.Bleed);

    private static void Cell(this SKCanvas canvas, SKRect bounds, Brush brush) =>
        canvas.Box(bounds.Inset(4), bounds.Width * 0.2f, brush);
}
