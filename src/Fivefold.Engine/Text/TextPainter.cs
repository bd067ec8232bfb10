/*
 * Gathers the glyph outlines of a layout into one path for words and one for links, then paints
 * them from back to front: shadow, outline, fill, underline. Positions come from the layout, whose
 * box has its top left at the canvas origin, so the caller places the canvas beforehand.
 */
using SkiaSharp;

namespace Fivefold.Engine.Text;

/// <summary>Paints laid-out text: its shadow, its outline, its letters and its underlined links.</summary>
internal static class TextPainter
{
    public static void Paint(SKCanvas canvas, TextLayout layout, TextStyle style)
    {
        using var words = new SKPathBuilder();
        using var links = new SKPathBuilder();
        // One font serves one typeface, hence the grouping by face.
        foreach (var glyphs in layout.Glyphs.GroupBy(glyph => glyph.Face))
        {
            // Outlines are unhinted, so a text keeps its shape at every window size.
            using var font = new SKFont(glyphs.Key.Typeface, layout.FontSize) { Hinting = SKFontHinting.None };
            foreach (var glyph in glyphs)
            {
                using var shape = font.GetGlyphPath(glyph.Id);
                if (shape is not null)
                {
                    (glyph.Link is null ? words : links).AddPath(shape, glyph.Origin.X, glyph.Origin.Y);
                }
            }
        }

        using var wordPath = words.Detach();
        using var linkPath = links.Detach();
        // Style lengths are for the full size: text shrunk to half gets an outline of 4 drawn as
        // 2.
        var scale = layout.FontSize / style.Size;
        if (style.ShadowOffset != 0)
        {
            canvas.Save();
            canvas.Translate(0, style.ShadowOffset * scale);
            // The shadow is spread like the outline, so it matches the outlined letters and not
            // just their fill.
            Draw(canvas, style.ShadowColor, style.OutlineWidth * scale, wordPath, linkPath);
            canvas.Restore();
        }

        if (style.OutlineWidth > 0)
        {
            // The outline of the whole text goes down before any fill, so no glyph's outline
            // covers its neighbour's letter.
            Draw(canvas, style.OutlineColor, style.OutlineWidth * scale, wordPath, linkPath);
        }

        Draw(canvas, style.Color, 0, wordPath);
        Draw(canvas, style.LinkColor ?? style.Color, 0, linkPath);
        Underline(canvas, layout, style.LinkColor ?? style.Color);
    }

    private static void Draw(SKCanvas canvas, SKColor color, float spread, params ReadOnlySpan<SKPath> paths)
    {
        // A stroke is centred on its path, so it must be twice the spread to reach that far
        // outside the letter.
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Color = color,
            Style = spread > 0 ? SKPaintStyle.StrokeAndFill : SKPaintStyle.Fill,
            StrokeWidth = spread * 2,
            StrokeJoin = SKStrokeJoin.Round,
        };
        foreach (var path in paths)
        {
            canvas.DrawPath(path, paint);
        }
    }

    private static void Underline(SKCanvas canvas, TextLayout layout, SKColor color)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = color };
        var cells = layout.Glyphs.Where(glyph => glyph.Link is not null);
        // A link wrapped over two lines has two middles and gets two underlines. First and Last
        // are the outer cells because glyphs come from left to right.
        foreach (var stretch in cells.GroupBy(glyph => (glyph.Link, glyph.Cell.MidY), glyph => glyph.Cell))
        {
            // The baseline is 0.35 of the size below the middle, so at size 40 the underline
            // starts 6 below the baseline.
            var top = stretch.Key.MidY + (layout.FontSize * 0.5f);
            var line = new SKRect(stretch.First().Left, top, stretch.Last().Right, top + (layout.FontSize * 0.07f));
            canvas.DrawRect(line, paint);
        }
    }
}
