using Fivefold.Engine.Animation;
using Fivefold.Engine.Nodes;
using Fivefold.Game.Ui.Widgets;

namespace Fivefold.Game.Gameplay.Charger;

/// <summary>
/// The character at the charger's bar: it hops at each bit of energy and cannot keep still on a full bar.
/// </summary>
public sealed class CharacterChargerView : Character
{
    private const string Idle = "Idle";
    private const string Reaction = "Reaction";
    private const string IdleField = "IdleField";
    private const string Reset = "Reset";
    private const float RightmostX = 1010;

    private readonly Animator _animator;
    private readonly float _ground;

    public CharacterChargerView()
    {
        _ground = Body.Position.Y;
        _animator = new Animator(this)
            .Add(Idle, 0, _ => Hop(Mood.Calm, 0, 0))
            .Add(new AnimatorState(Reaction, 0.45f, t => Hop(Mood.Happy, 16, t)) { Next = Idle })
            .Add(new AnimatorState(IdleField, 1.6f, Fidget) { Loops = true })
            .Add(new AnimatorState(Reset, 0.8f, t => Hop(Mood.Surprised, 50, t / 0.7f)) { Next = Idle });
    }

    /// <summary>How far a selector at the board's right edge would carry it out of the window.</summary>
    private float Overhang => Math.Max(0, WorldPosition.X - RightmostX);

    public void PlayReactionQuib() => _animator.SetTrigger(Reaction);

    public void PlayReactionFilled() => _animator.SetTrigger(IdleField);

    public void PlayReactionReset() => _animator.SetTrigger(Reset);

    private void Fidget(float t) => Hop(t < 0.5f ? Mood.Happy : Mood.Calm, 34, t / 0.4f);

    /// <summary>A hop from 0 to 1: stretched in the air, then squashed on the ground.</summary>
    private void Hop(Mood mood, float height, float t)
    {
        const float Landing = 0.65f;
        var air = t is > 0 and < Landing ? MathF.Sin(t / Landing * MathF.PI) : 0;
        var impact = t is > Landing and < 1 ? MathF.Sin((t - Landing) / (1 - Landing) * MathF.PI) : 0;
        Mood = mood;
        Body.At(-Overhang / WorldScale.X, _ground - (air * height));
        Squash = (impact * 0.12f) - (air * 0.05f);
    }
}
