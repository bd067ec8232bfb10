using SkiaSharp;

namespace Fivefold.Engine.Text;

/// <summary>How a label's text looks. Lengths are canvas units at the full size and shrink with the text.</summary>
public sealed record TextStyle(float Size, SKColor Color, FontWeight Weight = FontWeight.Black)
{
    public SKColor OutlineColor { get; init; }

    /// <summary>How far the outline reaches beyond the letters.</summary>
    public float OutlineWidth { get; init; }

    public SKColor ShadowColor { get; init; }

    /// <summary>How far the shadow lies below the letters.</summary>
    public float ShadowOffset { get; init; }

    /// <summary>The colour of links, which are also underlined; null keeps the text's own.</summary>
    public SKColor? LinkColor { get; init; }

    /// <summary>The distance between lines, in multiples of the size.</summary>
    public float LineHeight { get; init; } = 1.25f;

    /// <summary>The same look at another size, with outline and shadow in proportion.</summary>
    public TextStyle Sized(float size) =>
        this with { Size = size, OutlineWidth = OutlineWidth * size / Size, ShadowOffset = ShadowOffset * size / Size };
}

/// <summary>The two weights of the typeface.</summary>
public enum FontWeight
{
    Bold,
    Black,
}

/// <summary>Where lines lie between a label's left and right edges.</summary>
public enum TextAlign
{
    Center,
    Left,
    Right,
}
