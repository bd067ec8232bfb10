using System.Numerics;
using Fivefold.Engine.Rendering;
using SkiaSharp;

namespace Fivefold.Engine.Widgets;

/// <summary>Shows a sprite over its rectangle. Animate its scale, not its size: each size is baked anew.</summary>
public class Image : Graphic
{
    public Image(Sprite? sprite = null) => Sprite = sprite;

    public Image(Sprite? sprite, float width, float height)
        : this(sprite) => Size = new Vector2(width, height);

    public Image(Sprite? sprite, float side)
        : this(sprite, side, side)
    {
    }

    public Sprite? Sprite { get; set => Change(ref field, value); }

    /// <summary>How much of it shows, from the left: 0 to 1.</summary>
    public float FillAmount { get; set => Change(ref field, Math.Clamp(value, 0, 1)); } = 1;

    protected internal override SKRect PaintBounds =>
        Sprite is null || FillAmount == 0 ? SKRect.Empty : SKRect.Inflate(Bounds, Sprite.Bleed, Sprite.Bleed);

    protected internal override bool IsOpaque => Sprite is { IsOpaque: true } && FillAmount == 1 && Color.Alpha == 255;

    protected internal override void Draw(DrawContext context)
    {
        var bounds = Bounds;
        if (FillAmount < 1)
        {
            context.Canvas.ClipRect(PaintBounds with { Right = bounds.Left + (bounds.Width * FillAmount) });
        }

        context.DrawSprite(Sprite!, bounds, Color);
    }
}
