using System.Numerics;
using Fivefold.Engine;
using Fivefold.Engine.Animation;
using Fivefold.Engine.Nodes;
using Fivefold.Engine.Particles;
using Fivefold.Game.Ui.Art;
using Fivefold.Game.Ui.Widgets;

namespace Fivefold.Game.Ui.Journey;

/// <summary>A character that can be stood on a stair.</summary>
public class BaseCharacterView : Node
{
    /// <summary>Shows it under <paramref name="place"/>, at the offset that the place has in its own parent.</summary>
    public void SetCharacterPosition(Node place)
    {
        Active = true;
        SetParent(place);
        LocalPosition = place.LocalPosition;
    }
}

/// <summary>The character on the staircase. It hops while it waits, and each jump takes it one stair up.</summary>
public sealed class BallCharacterView : BaseCharacterView
{
    private const string Idle = "Idle";
    private const string JumpRight = "jumpR";
    private const string JumpLeft = "jumpL";

    private static readonly ParticleEffect Landing = Bursts.Stars with { Direction = (185, 355) };

    private readonly Vector2 _step;
    private readonly Animator _animator;
    private Vector2 _takeOff;
    private Vector2 _footing;

    /// <param name="step">From one stair to the next on its right.</param>
    public BallCharacterView(Vector2 step)
    {
        _step = step;
        Add(Figure);
        _animator = new Animator(this)
            .Add(new AnimatorState(Idle, 4, t => Figure.PoseHop(_footing, (t - 0.8f) * 5)) { Loops = true })
            .Add(Leap(JumpRight))
            .Add(Leap(JumpLeft));
    }

    /// <summary>What is seen. Jumps move it, while the view stays on the stair where it was stood.</summary>
    public Character Figure { get; } = new();

    /// <summary>Jumps, and calls back at the touch-down unless the view is destroyed first.</summary>
    public void Jump(bool isRight, Action onComplete) => this.StartRoutine(async token =>
    {
        _takeOff = _footing;
        _footing += _step with { X = isRight ? _step.X : -_step.X };
        _animator.SetTrigger(isRight ? JumpRight : JumpLeft);
        await GameEngine.Current.Frames.WaitUntil(() => _animator.NormalizedTime >= CharacterMoves.TouchDown, token);
        this.Burst(Landing, _footing + new Vector2(0, Figure.Size.Y / 2));
        onComplete();
    });

    private AnimatorState Leap(string name) =>
        new(name, CharacterMoves.JumpSeconds, t => Figure.PoseJump(_takeOff, _footing, t)) { Next = Idle };
}
