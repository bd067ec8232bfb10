using System.Numerics;
using Fivefold.Engine.Nodes;
using Fivefold.Engine.Widgets;
using Fivefold.Game.Ui.Art;

namespace Fivefold.Game.Ui.Widgets;

/// <summary>A hand whose fingertip is at the node's position. Presses pass through it.</summary>
public class PointingHand : Node
{
    private const float TapSeconds = 1.1f;

    private static readonly Vector2 Lift = new(16, 28);

    private readonly Image _ripple = new(ParticleArt.Ring, 130) { Color = Theme.Gold, Alpha = 0 };

    private readonly Image _hand = new(Props.Hand, 180) { Pivot = new Vector2(Props.Fingertip.X, Props.Fingertip.Y) };

    private float _phase;

    public PointingHand()
    {
        IgnoresPointer = true;
        this.With(_ripple, _hand);
    }

    /// <summary>Whether it taps over and over. Turn it off for a hand that drags.</summary>
    public bool Taps { get; set; } = true;

    protected override void OnUpdate(float deltaTime)
    {
        _phase = Taps ? (_phase + (deltaTime / TapSeconds)) % 1 : 0;
        var lifted = MathF.Pow(MathF.Sin(_phase * MathF.PI), 2);
        _hand.Position = Lift * lifted;
        _ripple.Scale = new Vector2(0.3f + (1.2f * _phase));
        _ripple.Alpha = Taps ? Math.Max(0, 1 - (_phase * 1.7f)) : 0;
    }
}
