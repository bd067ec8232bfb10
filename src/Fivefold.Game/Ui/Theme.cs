using SkiaSharp;

namespace Fivefold.Game.Ui;

/// <summary>The game's colours.</summary>
public static class Theme
{
    public static readonly SKColor Night = new(0xFF1E1848);
    public static readonly SKColor Dusk = new(0xFF53368F);
    public static readonly SKColor Rose = new(0xFFC9669A);
    public static readonly SKColor Peach = new(0xFFFFB27D);

    /// <summary>The face of a card, and text on the sky.</summary>
    public static readonly SKColor Cream = new(0xFFFFF7EA);
    public static readonly SKColor CardEdge = new(0xFFD9BF99);
    public static readonly SKColor Sand = new(0xFFEBDCC3);
    public static readonly SKColor SandLight = new(0xFFF3E7D3);

    public static readonly SKColor Ink = new(0xFF2B2150);
    public static readonly SKColor Gold = new(0xFFFFC93C);
    public static readonly SKColor Lilac = new(0xFF8A6FDD);
    public static readonly SKColor Go = new(0xFF22B25A);
    public static readonly SKColor White = SKColors.White;

    /// <summary>What lies over the screen behind a popup.</summary>
    public static readonly SKColor Dim = new(0xB8140F33);

    /// <summary>The colour at an opacity from 0 to 1.</summary>
    public static SKColor Faded(this SKColor color, float opacity) => color.WithAlpha((byte)(opacity * 255));
}

/// <summary>The three tones of something raised: lit from above, on a darker edge.</summary>
public sealed record Tone(SKColor Light, SKColor Base, SKColor Edge)
{
    public static readonly Tone Green = new(0xFF6FE38C, Theme.Go, 0xFF147A3B);
    public static readonly Tone Gold = new(0xFFFFE07A, 0xFFFFAB1F, 0xFFB86A00);
    public static readonly Tone Lilac = new(0xFFA98FF2, 0xFF7558D0, 0xFF4A3399);
    public static readonly Tone Red = new(0xFFFF8579, 0xFFE5353A, 0xFF9E1B2A);
    public static readonly Tone Grey = new(0xFFD5CFDE, 0xFFAAA2BC, 0xFF766D8F);
}
