using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using Fivefold.Engine.Nodes;
using Fivefold.Engine.Rendering;
using SkiaSharp;

namespace Fivefold.Engine.Text;

/// <summary>
/// Text, centred in its rectangle and shrunk until it fits. A width or height of 0 sets no limit, so a label without
/// a size is as large as its text. It is baked like a sprite: once for each change, then blitted.
/// </summary>
public class Label : Graphic
{
    private Setting _setting;
    private TextLayout? _layout;
    private Sprite? _sprite;

    public Label(string? text, TextStyle style, float width = 0, float height = 0)
    {
        Text = text;
        Style = style;
        Size = new Vector2(width, height);
    }

    /// <summary>
    /// What it shows; <c>&lt;link=id&gt;words&lt;/link&gt;</c> makes a link. A text that holds Arabic is taken with
    /// its characters reversed, as localisation hands it out, and shows joined and in reading order.
    /// </summary>
    [AllowNull]
    public string Text { get; set => Change(ref field, value ?? ""); } = "";

    /// <summary>Setting it also sets <see cref="Graphic.Color"/>, the colour of the letters.</summary>
    public TextStyle Style
    {
        get;
        set
        {
            Change(ref field, value);
            Color = value.Color;
        }
    }

    public TextAlign Align { get; set => Change(ref field, value); }

    /// <summary>Whether a long text breaks into lines before it shrinks. A line feed always breaks.</summary>
    public bool Wraps { get; set => Change(ref field, value); }

    /// <summary>The room that the text takes up.</summary>
    public Vector2 MeasuredSize => new(Layout.Area.Width, Layout.Area.Height);

    /// <summary>The size that the text is set in, after any shrinking.</summary>
    public float FittedFontSize => Layout.FontSize;

    internal TextLayout Layout
    {
        get
        {
            var setting = new Setting(Version, Bounds.Size);
            if (_layout is null || setting != _setting)
            {
                var text = RightToLeft.IsIn(Text) ? RightToLeft.Reverse(Text) : Text;
                (_layout, _setting, _sprite) = (new TextLayout(text, Style, setting.Box, Align, Wraps), setting, null);
            }

            return _layout;
        }
    }

    protected internal override SKRect PaintBounds =>
        Text.Length == 0 ? SKRect.Empty : SKRect.Inflate(TextBounds, Bleed, Bleed);

    private SKRect TextBounds => SKRect.Create(Layout.Area.Location + Bounds.Location, Layout.Area.Size);

    /// <summary>Accents and tails reach beyond their line, and the outline and the shadow beyond those.</summary>
    private float Bleed => (Layout.FontSize * 0.3f) + Style.OutlineWidth + Math.Abs(Style.ShadowOffset);

    /// <summary>A fixed text as a sprite, whose bakes all images of it share and which outlives them.</summary>
    public static Sprite Lettering(string text, TextStyle style) => new(
        (canvas, bounds) =>
        {
            canvas.Translate(bounds.Left, bounds.Top);
            TextPainter.Paint(canvas, new TextLayout(text, style, bounds.Size, TextAlign.Center, false), style);
        },
        style.OutlineWidth + Math.Abs(style.ShadowOffset));

    /// <summary>The link under a point of the canvas, or null.</summary>
    public TextLink? LinkAt(Vector2 canvasPoint)
    {
        var point = this.ToLocal(canvasPoint);
        return Layout.LinkAt(new SKPoint(point.X, point.Y) - Bounds.Location);
    }

    protected internal override void Draw(DrawContext context)
    {
        var bounds = TextBounds;
        context.DrawSprite(_sprite ??= ToSprite(Layout, Style with { Color = Color }), bounds, SKColors.White);
    }

    private Sprite ToSprite(TextLayout layout, TextStyle style) => new(
        (canvas, _) =>
        {
            canvas.Translate(-layout.Area.Left, -layout.Area.Top);
            TextPainter.Paint(canvas, layout, style);
        },
        Bleed);

    private readonly record struct Setting(int Version, SKSize Box);
}
