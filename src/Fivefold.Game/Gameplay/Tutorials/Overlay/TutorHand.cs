using System.Numerics;
using Fivefold.Engine.Nodes;
using Fivefold.Engine.Tweens;
using Fivefold.Game.Ui.Widgets;

namespace Fivefold.Game.Gameplay.Tutorials.Overlay;

/// <summary>The tutorial's hand. The node is at its target at once; the picture glides there.</summary>
public sealed class TutorHand : Node
{
    private const float GlideSeconds = 0.35f;

    /// <summary>Beyond this the palm would hang over the edge of the canvas, so it turns the other way.</summary>
    private const float MirrorFrom = 930;

    private static readonly Vector2 Entrance = new(50, 90);
    private static readonly Vector2 Sweep = new(80, -50);

    // The fingertip rests beside the middle, so that the ball's symbol stays in sight.
    private readonly PointingHand _hand = new PointingHand().At(8, 14);
    private readonly Node _glider = new();

    public TutorHand()
    {
        (Active, SortingOrder) = (false, TutorialOverlayView.HandOrder);
        this.With(_glider.With(_hand));
    }

    /// <summary>Whether it shows a drag rather than a tap.</summary>
    public bool IsDragging => !_hand.Taps;

    /// <summary>Taps on a place inside the target, by default its middle.</summary>
    public void PointAt(Node target, Vector2 place = default)
    {
        Vector2? shownAt = Active ? _glider.WorldPosition : null;
        target.Add(this).Scaled(1).Position = place;
        (Active, _hand.Taps) = (true, true);
        _glider.KillTweens();
        _glider.Scale = new Vector2(WorldPosition.X > MirrorFrom ? -1 : 1, 1);
        _glider.Position = shownAt is { } point ? this.ToLocal(point) : Entrance * _glider.Scale;
        _glider.Alpha = shownAt is null ? 0 : _glider.Alpha;
        _glider.FadeTo(1, GlideSeconds / 2);
        _glider.MoveTo(Vector2.Zero, GlideSeconds).Eased(Ease.OutCubic);
    }

    /// <summary>Takes hold of the target's middle and sweeps to and fro.</summary>
    public void ShowDrag(Node target)
    {
        PointAt(target);
        _hand.Taps = false;
        Tween.Value(_glider, 0, MathF.Tau, 2.2f, angle => _glider.Position = Sweep * MathF.Sin(angle))
            .Eased(Ease.Linear)
            .Delayed(GlideSeconds)
            .Looped();
    }

    public void Hide()
    {
        _glider.KillTweens();
        Active = false;
        SetParent(null, keepWorld: false);
    }
}
