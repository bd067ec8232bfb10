using System.Numerics;
using Fivefold.Engine.Nodes;
using Fivefold.Engine.Particles;
using Fivefold.Game.Contracts.Gameplay;

namespace Fivefold.Game.Ui.Art;

/// <summary>Ready-made particle effects. Vary one with <c>with</c>.</summary>
public static class Bursts
{
    /// <summary>Gold stars that fly out and fall.</summary>
    public static readonly ParticleEffect Stars = new()
    {
        Sprites = [ParticleArt.Star],
        Colors = [Theme.Gold, Tone.Gold.Base, Tone.Gold.Light],
        Burst = 12,
        Lifetime = (0.5f, 0.85f),
        Size = (26, 48),
        EndScale = 0.4f,
        Speed = (280, 640),
        Offset = (10, 30),
        Drag = 3.5f,
        Gravity = new Vector2(0, 480),
        Spin = (-260, 260),
    };

    /// <summary>A short glitter, for something gained.</summary>
    public static readonly ParticleEffect Sparkles = Stars with
    {
        Sprites = [ParticleArt.Sparkle],
        Colors = [Theme.White, Theme.Gold, Tone.Gold.Light],
        Burst = 10,
        Speed = (160, 420),
        Gravity = Vector2.Zero,
        EndScale = 0,
        Spin = 0,
    };

    /// <summary>Glints that keep appearing within the emitter's rectangle.</summary>
    public static readonly ParticleEffect Twinkle =
        Sparkles with { Burst = 0, Rate = 6, Speed = (5, 30), Lifetime = 0.9f };

    /// <summary>A fountain of paper in the balls' colours, for a win.</summary>
    public static readonly ParticleEffect Confetti = new()
    {
        Sprites = [ParticleArt.Confetti, ParticleArt.Confetti, ParticleArt.Star],
        Colors = [.. Enum.GetValues<BallColor>().Where(color => color != BallColor.Black).Select(BallArt.ColorOf)],
        Burst = 70,
        Lifetime = (1.4f, 2.3f),
        Size = (24, 42),
        EndScale = 0.8f,
        FadeOut = 0.25f,
        Direction = (215, 325),
        Speed = (600, 1900),
        Drag = 2.2f,
        Gravity = new Vector2(0, 1000),
        Spin = (-480, 480),
    };

    /// <summary>What a ball bursts into: drops of its colour and a few stars.</summary>
    public static ParticleEffect Pop(BallColor color) => Stars with
    {
        Sprites = [ParticleArt.Star, ParticleArt.Dot, ParticleArt.Sparkle],
        Colors = [BallArt.ColorOf(color), BallArt.ColorOf(color), Theme.Gold],
        Burst = 10,
        Size = (18, 36),
        Speed = (220, 520),
    };

    /// <summary>Plays an effect once at an offset from the node's centre; the emitter then removes itself.</summary>
    public static ParticleEmitter Burst(this Node parent, ParticleEffect effect, Vector2 position = default) =>
        parent.Add(new ParticleEmitter(effect) { Position = position, DestroysWhenDone = true });
}
