using System.Numerics;
using Fivefold.Engine.Nodes;
using Fivefold.Engine.Rendering.Blitting;
using SkiaSharp;

namespace Fivefold.Engine.Rendering;

/// <summary>What a graphic draws with. Coordinates are the graphic's own; nothing here allocates.</summary>
public sealed class DrawContext
{
    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    private readonly SpriteCache _cache;
    private readonly SKPaint _spritePaint;
    private readonly SKPaint _shapePaint;
    private SKCanvas _canvas = null!;
    private Appearance _appearance;

    internal DrawContext(SpriteCache cache, SKPaint spritePaint, SKPaint shapePaint) =>
        (_cache, _spritePaint, _shapePaint) = (cache, spritePaint, shapePaint);

    /// <summary>The window's pixels per canvas unit.</summary>
    public float PixelsPerUnit { get; internal set; }

    /// <summary>The pixels behind the canvas.</summary>
    internal PixelGrid Target { get; set; }

    /// <summary>The canvas in the graphic's own space, for plain shapes and clips. It is restored afterwards.</summary>
    public SKCanvas Canvas
    {
        get
        {
            _canvas.SetMatrix(_appearance.Transform.ToSkia());
            return _canvas;
        }
    }

    /// <summary>A shared paint with the inherited opacity applied: a fill, or with a width a round stroke.</summary>
    public SKPaint Paint(SKColor color, float strokeWidth = 0)
    {
        _shapePaint.Color = color.WithAlpha(Opacity(color));
        _shapePaint.IsStroke = strokeWidth > 0;
        _shapePaint.StrokeWidth = strokeWidth;
        return _shapePaint;
    }

    /// <summary>Draws a sprite over a rectangle: a pixel-aligned blit unless it is turned or being scaled.</summary>
    public void DrawSprite(Sprite sprite, SKRect bounds, SKColor tint)
    {
        if (bounds.Width <= 0 || bounds.Height <= 0)
        {
            return;
        }

        var transform = _appearance.Transform;
        if (!_appearance.IsCrisp)
        {
            DrawSprite(sprite, bounds, tint, Matrix3x2.Identity);
            return;
        }

        var baked = _cache.Get(sprite, bounds.Size, transform.M11, tint);
        var center = Vector2.Transform(new Vector2(bounds.MidX, bounds.MidY), transform);
        _spritePaint.Color = SKColors.White.WithAlpha(Opacity(tint));
        _canvas.ResetMatrix();
        _canvas.DrawImage(
            baked.Image,
            MathF.Floor(center.X - (baked.Size.Width / 2f) + 0.49f) - baked.Margin,
            MathF.Floor(center.Y - (baked.Size.Height / 2f) + 0.49f) - baked.Margin,
            SKSamplingOptions.Default,
            _spritePaint);
    }

    /// <summary>Draws a sprite baked for the rectangle, then moved, scaled or turned by its own transform.</summary>
    public void DrawSprite(Sprite sprite, SKRect bounds, SKColor tint, in Matrix3x2 transform)
    {
        var baked = _cache.Get(sprite, bounds.Size, PixelsPerUnit, tint);
        var toBounds = new Matrix3x2(
            bounds.Width / baked.Size.Width, 0, 0, bounds.Height / baked.Size.Height, bounds.Left, bounds.Top);
        var toTarget =
            Matrix3x2.CreateTranslation(-baked.Margin, -baked.Margin) * toBounds * transform * _appearance.Transform;
        if (SmoothBlitter.IsSupported && baked.Margin > 0 && Target.Address != 0 && _canvas.IsClipRect)
        {
            SmoothBlitter.Draw(baked.Pixels, toTarget, Opacity(tint), Target, _canvas.DeviceClipBounds);
            return;
        }

        _spritePaint.Color = SKColors.White.WithAlpha(Opacity(tint));
        _canvas.SetMatrix(toTarget.ToSkia());
        _canvas.DrawImage(baked.Image, 0, 0, Smooth, _spritePaint);
    }

    internal void Draw(SKCanvas canvas, Graphic graphic)
    {
        (_canvas, _appearance) = (canvas, graphic.Drawn);
        graphic.IsBaked = true;
        var saved = canvas.Save();
        canvas.ClipRect(_appearance.Area);
        try
        {
            graphic.Draw(this);
        }
        finally
        {
            canvas.RestoreToCount(saved);
        }
    }

    private byte Opacity(SKColor color) => (byte)MathF.Round(color.Alpha * _appearance.Alpha);
}
