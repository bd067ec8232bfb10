using SkiaSharp;

namespace Fivefold.Engine.Text;

/// <summary>A text set into a box whose top left is the origin: wrapped, shrunk until it fits, and aligned.</summary>
internal sealed class TextLayout
{
    private const float SmallestScale = 0.3f;
    private const float ShrinkStep = 0.97f;

    /// <summary>Half the height of a capital in ems: capitals and digits sit in the middle of their line.</summary>
    private const float BaselineBelowMiddle = 0.35f;

    private readonly List<PlacedGlyph> _glyphs = [];

    /// <summary>Lays out a text given in reading order. A side of the box that is 0 sets no limit.</summary>
    public TextLayout(string markup, TextStyle style, SKSize box, TextAlign align, bool wrap)
    {
        var text = new LinkedText(markup);
        var shaped = new ShapedText(text.Plain, style.Weight);
        var width = box.Width > 0 ? box.Width : float.PositiveInfinity;
        var height = box.Height > 0 ? box.Height : float.PositiveInfinity;

        List<TextLine> lines;
        for (FontSize = style.Size; ; FontSize *= ShrinkStep)
        {
            lines = shaped.Wrap(wrap ? width / FontSize : float.PositiveInfinity);
            var inkHeight = (((lines.Count - 1) * style.LineHeight) + 1) * FontSize;
            var fits = Widest(lines) * FontSize <= width + 0.01f && inkHeight <= height;
            if (fits || FontSize < style.Size * SmallestScale)
            {
                break;
            }
        }

        if (wrap && align == TextAlign.Center)
        {
            lines = Balance(shaped, lines);
        }

        var pitch = style.LineHeight * FontSize;
        var top = (box.Height - (lines.Count * pitch)) / 2;
        Area = SKRect.Create(LeftOf(Widest(lines)), top, Widest(lines) * FontSize, lines.Count * pitch);
        foreach (var line in lines)
        {
            var x = LeftOf(line.Width);
            var baseline = top + (pitch / 2) + (BaselineBelowMiddle * FontSize);
            foreach (var glyph in shaped.GlyphsOf(line))
            {
                var origin = new SKPoint(x + (glyph.Offset.X * FontSize), baseline + (glyph.Offset.Y * FontSize));
                var cell = SKRect.Create(x, top, glyph.Advance * FontSize, pitch);
                _glyphs.Add(new PlacedGlyph(glyph.Face, glyph.Id, origin, cell, text.LinkAt(glyph.Index)));
                x = cell.Right;
            }

            top += pitch;
        }

        float LeftOf(float ems) =>
            (box.Width - (ems * FontSize)) * align switch { TextAlign.Left => 0, TextAlign.Right => 1, _ => 0.5f };
    }

    /// <summary>The size that the text was set in, after any shrinking.</summary>
    public float FontSize { get; }

    /// <summary>The rectangle around the lines.</summary>
    public SKRect Area { get; }

    /// <summary>The glyphs line by line, from left to right.</summary>
    public IReadOnlyList<PlacedGlyph> Glyphs => _glyphs;

    public TextLink? LinkAt(SKPoint point) => _glyphs.Find(glyph => glyph.Cell.Contains(point)).Link;

    private static float Widest(List<TextLine> lines) => lines.Max(line => line.Width);

    /// <summary>Evens out the lines, so that no word is left alone under a full one.</summary>
    private static List<TextLine> Balance(ShapedText shaped, List<TextLine> lines)
    {
        while (lines.Count > 1)
        {
            var narrower = shaped.Wrap(Widest(lines) - 0.05f);
            if (narrower.Count > lines.Count || Widest(narrower) >= Widest(lines))
            {
                break;
            }

            lines = narrower;
        }

        return lines;
    }
}

/// <summary>A glyph at its place, with the cell that it takes up in its line.</summary>
internal readonly record struct PlacedGlyph(FontFace Face, ushort Id, SKPoint Origin, SKRect Cell, TextLink? Link);
