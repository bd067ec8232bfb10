using HarfBuzzSharp;
using SkiaSharp;
using SkiaSharp.HarfBuzz;
using Buffer = HarfBuzzSharp.Buffer;

namespace Fivefold.Engine.Text;

/// <summary>One embedded font file. It never changes and lives as long as the process, so engines share it.</summary>
internal sealed class FontFace
{
    private readonly Font _shaper;
    private readonly float _unit;

    public FontFace(string fileName)
    {
        using var stream = typeof(FontFace).Assembly.GetManifestResourceStream(fileName)
            ?? throw new FileNotFoundException($"The font {fileName} is not embedded.");
        using var data = SKData.Create(stream);
        Typeface = SKTypeface.FromData(data);

        using var blob = Typeface.OpenStream().ToHarfBuzzBlob();
        using var face = new Face(blob, 0);
        _shaper = new Font(face);
        _shaper.SetFunctionsOpenType();
        _unit = 1f / face.UnitsPerEm;
    }

    public SKTypeface Typeface { get; }

    public bool Has(int codePoint) => _shaper.TryGetNominalGlyph(codePoint, out _);

    /// <summary>Shapes a stretch of one direction and appends its glyphs in reading order.</summary>
    public void Shape(string text, int start, int length, bool rightToLeft, List<Glyph> glyphs)
    {
        using var buffer = new Buffer();
        buffer.AddUtf16(text, start, length);
        buffer.Direction = rightToLeft ? Direction.RightToLeft : Direction.LeftToRight;
        buffer.GuessSegmentProperties();
        _shaper.Shape(buffer);
        if (rightToLeft)
        {
            buffer.Reverse();
        }

        var infos = buffer.GetGlyphInfoSpan();
        var places = buffer.GetGlyphPositionSpan();
        for (var i = 0; i < infos.Length; i++)
        {
            var offset = new SKPoint(places[i].XOffset * _unit, -places[i].YOffset * _unit);
            var (id, index) = ((ushort)infos[i].Codepoint, (int)infos[i].Cluster);
            glyphs.Add(new Glyph(this, id, index, places[i].XAdvance * _unit, offset, rightToLeft));
        }
    }
}

/// <summary>A shaped glyph, in ems. <paramref name="Index"/> is where its cluster starts in the text.</summary>
internal readonly record struct Glyph(
    FontFace Face, ushort Id, int Index, float Advance, SKPoint Offset, bool RightToLeft);
