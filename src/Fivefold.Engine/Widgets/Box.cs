using Fivefold.Engine.Rendering;
using SkiaSharp;

namespace Fivefold.Engine.Widgets;

/// <summary>A rectangle of one colour. It is drawn directly, so its size and colour are free to animate.</summary>
public class Box : Graphic
{
    public Box(SKColor color) => Color = color;

    public float CornerRadius { get; set => Change(ref field, value); }

    protected internal override bool IsOpaque => CornerRadius == 0 && Color.Alpha == 255;

    protected internal override void Draw(DrawContext context) =>
        context.Canvas.DrawRoundRect(Bounds, CornerRadius, CornerRadius, context.Paint(Color));
}
