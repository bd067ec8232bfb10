namespace Fivefold.Engine.Text;

/// <summary>The embedded fonts, each loaded when a text first needs it.</summary>
public static class FontLibrary
{
    private static readonly Lazy<FontFace> Bold = Load("Nunito-Bold.ttf");
    private static readonly Lazy<FontFace> Black = Load("Nunito-Black.ttf");

    private static readonly Lazy<FontFace>[] Fallbacks =
    [
        Load("NotoSansArabic.ttf"),
        Load("NotoSansDevanagari.ttf"),
        Load("NotoSansSC.otf"),
        Load("NotoSansTC.otf"),
        Load("NotoSansJP.otf"),
        Load("NotoSansKR.otf"),
    ];

    /// <summary>The characters of a text that no font can draw.</summary>
    public static string MissingGlyphs(string text) =>
        string.Concat(Lacking(Bold.Value, text)
            .Where(code => !Fallbacks.Any(face => face.Value.Has(code)))
            .Select(char.ConvertFromUtf32));

    /// <summary>The font for each UTF-16 unit of a text.</summary>
    internal static FontFace[] Assign(string text, FontWeight weight)
    {
        var main = (weight == FontWeight.Black ? Black : Bold).Value;

        // Chinese and Japanese draw shared characters differently. Each font holds only its own language's
        // characters, so the one that covers the whole text is the one of the text's language.
        var lacking = Lacking(main, text).ToArray();
        var preferred = lacking.Length == 0 ? null : Array.Find(Fallbacks, face => lacking.All(face.Value.Has))?.Value;

        var faces = new FontFace[text.Length];
        var index = 0;
        foreach (var rune in text.EnumerateRunes())
        {
            var face = IsInvisible(rune.Value) ? (index > 0 ? faces[index - 1] : main)
                : main.Has(rune.Value) ? main
                : preferred ?? Array.Find(Fallbacks, fallback => fallback.Value.Has(rune.Value))?.Value ?? main;
            faces.AsSpan(index, rune.Utf16SequenceLength).Fill(face);
            index += rune.Utf16SequenceLength;
        }

        return faces;
    }

    private static IEnumerable<int> Lacking(FontFace face, string text) => text.EnumerateRunes()
        .Select(rune => rune.Value)
        .Where(code => !IsInvisible(code) && !face.Has(code))
        .Distinct();

    /// <summary>Line feeds, joiners and direction marks: they need no glyph and must not split a word's run.</summary>
    private static bool IsInvisible(int code) => code is '\n' or (>= 0x200B and <= 0x200F);

    private static Lazy<FontFace> Load(string fileName) => new(() => new FontFace(fileName));
}
