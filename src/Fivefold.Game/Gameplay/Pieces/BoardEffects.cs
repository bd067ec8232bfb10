using Fivefold.Engine.Particles;
using Fivefold.Game.Contracts.Gameplay;
using Fivefold.Game.Ui;
using Fivefold.Game.Ui.Art;
using SkiaSharp;

namespace Fivefold.Game.Gameplay.Pieces;

/// <summary>The particles of balls and cells.</summary>
public static class BoardEffects
{
    /// <summary>Glints around a ball that is selected or about to be released.</summary>
    public static readonly ParticleEffect Glints = Bursts.Sparkles with
    {
        Colors = [Theme.Gold, Tone.Gold.Base, Theme.White],
        Burst = 3,
        Rate = 7,
        Size = (20, 34),
        Offset = (40, 52),
        Speed = (30, 90),
        Drag = 1,
    };

    /// <summary>
    /// What a released ball bursts into. Nothing spins: a turned sprite is the dearest thing to draw.
    /// </summary>
    public static ParticleEffect Pop(BallColor color) =>
        Bursts.Pop(color) with { Burst = 9, Spin = 0, Lifetime = (0.4f, 0.65f) };

    /// <summary>A ring that spreads from a point and fades.</summary>
    public static ParticleEffect Ripple(SKColor color, float side) => new()
    {
        Sprites = [ParticleArt.Ring],
        Colors = [color],
        Burst = 1,
        Lifetime = 0.3f,
        Size = side,
        EndScale = 1.7f,
        FadeOut = 1,
    };

    /// <summary>The tail of something that flies.</summary>
    public static ParticleEffect Tail(IReadOnlyList<SKColor> colors, float side) => new()
    {
        Sprites = [ParticleArt.Dot, ParticleArt.Dot, ParticleArt.Sparkle],
        Colors = colors,
        Rate = 90,
        Lifetime = (0.18f, 0.34f),
        Size = (side * 0.4f, side * 0.8f),
        Speed = (10, 70),
        FadeOut = 0.7f,
        LeavesTrail = true,
    };
}
