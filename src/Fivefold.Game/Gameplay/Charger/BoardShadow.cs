using Fivefold.Engine.Animation;
using Fivefold.Engine.Nodes;
using Fivefold.Engine.Rendering;
using Fivefold.Game.Gameplay.Pieces;
using Fivefold.Game.Ui.Art;
using SkiaSharp;

namespace Fivefold.Game.Gameplay.Charger;

/// <summary>Darkens the board while the charger aims, all but the area that it aims at.</summary>
public sealed class BoardShadow : Graphic
{
    public const string Hide = "Hide";

    private const string Show = "Show";

    private readonly Node _spotlight;
    private readonly SKRoundRect _shape = new();
    private SKRect _hole;
    private float _from;

    public BoardShadow(Node spotlight)
    {
        _spotlight = spotlight;
        (Anchors, Color, Alpha) = (Anchors.Fill, new SKColor(0x4E301A8C), 0);

        // It reaches over the edge that hangs under the card.
        this.Sized(0, Surfaces.CardEdge).At(0, Surfaces.CardEdge / 2);
        Animator = new Animator(this)
            .Add(Hide, 0.25f, t => Fade(0, t))
            .Add(Show, 0.25f, t => Fade(1, t))
            .OnBool(Hide, whenTrue: Hide, whenFalse: Show);
    }

    /// <summary>Its flag <see cref="Hide"/> fades the shadow out and in.</summary>
    public Animator Animator { get; }

    protected override void OnLayout()
    {
        var center = this.ToLocal(_spotlight.WorldPosition);
        var reach = _spotlight.Size * _spotlight.WorldScale / WorldScale / 2;
        Change(ref _hole, new SKRect(center.X - reach.X, center.Y - reach.Y, center.X + reach.X, center.Y + reach.Y));
    }

    protected override void Draw(DrawContext context)
    {
        // The selector's frame covers the edge of the hole, so that need not be smooth.
        var canvas = context.Canvas;
        _shape.SetRect(_hole, ChargerArt.FrameRadius, ChargerArt.FrameRadius);
        canvas.ClipRoundRect(_shape, SKClipOperation.Difference);
        canvas.DrawRoundRect(Bounds, BoardArt.CardRadius, BoardArt.CardRadius, context.Paint(Color));
    }

    protected override void OnDestroy() => _shape.Dispose();

    private void Fade(float to, float t)
    {
        _from = t == 0 ? Alpha : _from;
        Alpha = float.Lerp(_from, to, t);
    }
}
