using SkiaSharp;

namespace Fivefold.Game.Ui.Art;

/// <summary>What a shape is painted with: a colour or a gradient, as a fill or a line, sharp or blurred.</summary>
public readonly record struct Brush(SKColor Color)
{
    private Func<SKShader>? Shader { get; init; }

    private SKPaintStyle Style { get; init; }

    private float Width { get; init; }

    private float Blur { get; init; }

    public static implicit operator Brush(SKColor color) => new(color);

    /// <summary>A gradient from top to bottom, with evenly spaced colours unless stops are given.</summary>
    public static Brush Vertical(float top, float bottom, SKColor[] colors, float[]? stops = null) => new(Theme.White)
    {
        Shader = () =>
            SKShader.CreateLinearGradient(new(0, top), new(0, bottom), colors, stops, SKShaderTileMode.Clamp),
    };

    /// <summary>A gradient from left to right that repeats after its width.</summary>
    public static Brush Stripes(float left, float width, SKColor[] colors) => new(Theme.White)
    {
        Shader = () =>
            SKShader.CreateLinearGradient(new(left, 0), new(left + width, 0), colors, SKShaderTileMode.Repeat),
    };

    /// <summary>A gradient from a point outwards.</summary>
    public static Brush Radial(float x, float y, float radius, SKColor[] colors, float[]? stops = null) =>
        new(Theme.White)
        {
            Shader = () => SKShader.CreateRadialGradient(new(x, y), radius, colors, stops, SKShaderTileMode.Clamp),
        };

    /// <summary>One colour that passes through the opacities from the origin outwards.</summary>
    public static Brush Fading(float radius, SKColor color, params float[] opacities) =>
        Radial(0, 0, radius, Array.ConvertAll(opacities, opacity => color.Faded(opacity)));

    /// <summary>Draws the shape's outline with round ends.</summary>
    public static Brush Line(Brush brush, float width) => brush with { Style = SKPaintStyle.Stroke, Width = width };

    /// <summary>Fills the shape and grows it by a radius, which rounds its corners.</summary>
    public static Brush Rounded(Brush brush, float radius) =>
        brush with { Style = SKPaintStyle.StrokeAndFill, Width = radius * 2 };

    public static Brush Soft(Brush brush, float blur) => brush with { Blur = blur };

    internal SKPaint ToPaint()
    {
        using var shader = Shader?.Invoke();
        using var blur = Blur > 0 ? SKMaskFilter.CreateBlur(SKBlurStyle.Normal, Blur) : null;
        return new SKPaint
        {
            IsAntialias = true,
            IsDither = shader is not null,
            Color = Color,
            Shader = shader,
            MaskFilter = blur,
            Style = Style,
            StrokeWidth = Width,
            StrokeCap = SKStrokeCap.Round,
            StrokeJoin = SKStrokeJoin.Round,
        };
    }
}
