/*
 * Shapes a text once into glyphs in reading order, then serves as many wraps as the caller needs,
 * since advances and widths are in ems and do not depend on the font size. Wrap only picks ranges
 * of the shared glyph list. GlyphsOf turns one such range into screen order, so it comes after
 * wrapping.
 */
namespace Fivefold.Engine.Text;

/// <summary>A text turned into glyphs, measured in ems so that it can be wrapped at any size.</summary>
internal sealed class ShapedText
{
    private const string NeverStartsLine = "、。，．！？：；）」』】》…ー・ぁぃぅぇぉっゃゅょァィゥェォッャュョ々.,!?:;)%";
    private const string NeverEndsLine = "（「『【《(";

    private readonly List<Glyph> _glyphs = [];
    private readonly string _text;

    public ShapedText(string text, FontWeight weight)
    {
        _text = text;
        var faces = FontLibrary.Assign(text, weight);
        var directions = RightToLeft.Directions(text);
        // Each run of one face and one direction is shaped by itself. Testing for the end of the
        // text first keeps both array lookups in range.
        for (int start = 0, end = 1; start < text.Length; end++)
        {
            if (end == text.Length || faces[end] != faces[start] || directions[end] != directions[start])
            {
                faces[start].Shape(text, start, end - start, directions[start], _glyphs);
                start = end;
            }
        }
    }

    /// <summary>Breaks the text into lines. A word wider than the width overflows it and is never cut.</summary>
    public List<TextLine> Wrap(float width)
    {
        var lines = new List<TextLine>();
        var (start, lastBreak, used) = (0, 0, 0f);
        for (var i = 0; i < _glyphs.Count; i++)
        {
            // The newline's glyph belongs to neither line. The old lastBreak now lies before
            // start, so it cannot be used again.
            if (CharacterOf(i) == '\n')
            {
                lines.Add(Line(start, i));
                (start, used) = (i + 1, 0);
                continue;
            }

            if (i > start && CanBreakBefore(i))
            {
                lastBreak = i;
            }

            used += _glyphs[i].Advance;
            // An overflowing space breaks nothing, because Line trims it. With advances of 0.5 and
            // a width of 2, "ab cd" overflows at d and breaks before c, leaving "ab" 1 wide.
            if (used > width && lastBreak > start && CharacterOf(i) != ' ')
            {
                lines.Add(Line(start, lastBreak));
                (start, used) = (lastBreak, Width(lastBreak, i + 1));
            }
        }

        // Added even when there are no glyphs, so the result is never empty and a widest line can
        // be taken from it.
        lines.Add(Line(start, _glyphs.Count));
        return lines;
    }

    /// <summary>A line's glyphs from left to right.</summary>
    public List<Glyph> GlyphsOf(TextLine line)
    {
        // The range is a new list, so reordering it leaves the reading order in _glyphs intact.
        var glyphs = _glyphs[line.Start..line.End];
        if (RightToLeft.IsIn(_text))
        {
            RightToLeft.Reorder(glyphs);
        }

        return glyphs;
    }

    private static bool IsIdeographic(char character) =>
        character is (>= '\u3000' and <= '\u9FFF') or (>= '\uFF00' and <= '\uFFEF');

    private char CharacterOf(int glyph) => _text[_glyphs[glyph].Index];

    /// <summary>
    /// Looks at the glyph before, so it needs an index of at least 1.
    /// </summary>
    private bool CanBreakBefore(int glyph)
    {
        var (before, after) = (CharacterOf(glyph - 1), CharacterOf(glyph));
        if (after == ' ' || NeverStartsLine.Contains(after) || NeverEndsLine.Contains(before))
        {
            return false;
        }

        return before is ' ' or '-' || IsIdeographic(before) || IsIdeographic(after);
    }

    private TextLine Line(int start, int end)
    {
        // Spaces at the end would otherwise count towards the width and push aligned lines off
        // their place.
        while (end > start && CharacterOf(end - 1) == ' ')
        {
            end--;
        }

        return new TextLine(start, end, Width(start, end));
    }

    private float Width(int start, int end)
    {
        var width = 0f;
        for (var i = start; i < end; i++)
        {
            width += _glyphs[i].Advance;
        }

        return width;
    }
}

/// <summary>A range of glyphs that share a line, and its width in ems.</summary>
internal readonly record struct TextLine(int Start, int End, float Width);
