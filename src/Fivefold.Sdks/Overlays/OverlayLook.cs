using Fivefold.Engine.Nodes;
using Fivefold.Engine.Text;
using SkiaSharp;

namespace Fivefold.Sdks.Overlays;

/// <summary>The plain look of what the SDK layers draw, so that nobody takes it for part of the game.</summary>
internal static class OverlayLook
{
    // Sorting orders, all above the game's own popups.
    public const int BannerOrder = 10_000;
    public const int DebugPanelOrder = 20_000;
    public const int FullScreenAdOrder = 30_000;

    public static readonly SKColor Dim = new(0xB00B0D14);
    public static readonly SKColor Surface = new(0xFF1D2230);
    public static readonly SKColor Control = new(0xFF384259);
    public static readonly SKColor ControlHovered = new(0xFF4A5775);
    public static readonly SKColor Accent = new(0xFF3F8CFF);

    public static readonly TextStyle Title = new(56, SKColors.White);
    public static readonly TextStyle Heading = new(36, new SKColor(0xFF8DB9FF));
    public static readonly TextStyle Text = new(38, SKColors.White, FontWeight.Bold);
    public static readonly TextStyle Quiet = Text with { Color = new SKColor(0xFFA9B2C7) };

    public static Label LeftAligned(string text, TextStyle style, float width, float height) =>
        new Label(text, style) { Align = TextAlign.Left }.Sized(width, height);
}
