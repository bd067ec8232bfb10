using System.Runtime.InteropServices;

namespace Fivefold.Engine.Text;

/// <summary>As much bidirectional layout as Arabic sentences with numbers and Latin words in them need.</summary>
public static class RightToLeft
{
    /// <summary>Whether the text holds Arabic, and so runs from right to left.</summary>
    public static bool IsIn(ReadOnlySpan<char> text) => text.ContainsAnyInRange('\u0600', '\u06FF');

    /// <summary>The text's UTF-16 units in reverse order.</summary>
    public static string Reverse(string text) => string.Create(text.Length, text, static (reversed, source) =>
    {
        source.CopyTo(reversed);
        reversed.Reverse();
    });

    /// <summary>For each unit of a text in reading order, whether it runs from right to left.</summary>
    internal static bool[] Directions(string text)
    {
        var rightToLeft = new bool[text.Length];
        if (!IsIn(text))
        {
            return rightToLeft;
        }

        Array.Fill(rightToLeft, true);
        var previous = -1;
        var afterLatin = false;
        for (var i = 0; i < text.Length; i++)
        {
            if (char.IsLetter(text[i]) && IsIn(text.AsSpan(i, 1)))
            {
                (previous, afterLatin) = (-1, false);
            }
            else if (char.IsLetterOrDigit(text[i]))
            {
                // What lies inside a Latin phrase or inside a number ("1,250", "3/5") belongs to it.
                var inNumber = previous >= 0 && previous == i - 2 && ".,:/-".Contains(text[i - 1]);
                var from = afterLatin || inNumber ? previous : i;
                rightToLeft.AsSpan(from, i - from + 1).Clear();
                previous = i;
                afterLatin |= char.IsLetter(text[i]);
            }
        }

        return rightToLeft;
    }

    /// <summary>Turns one right-to-left line from reading order into the order on screen.</summary>
    internal static void Reorder(List<Glyph> line)
    {
        var glyphs = CollectionsMarshal.AsSpan(line);
        glyphs.Reverse();
        for (var start = 0; start < glyphs.Length; start++)
        {
            var end = start;
            while (end < glyphs.Length && !glyphs[end].RightToLeft)
            {
                end++;
            }

            glyphs[start..end].Reverse();
            start = end;
        }
    }
}
