using System.Numerics;
using Fivefold.Engine.Rendering;
using SkiaSharp;

namespace Fivefold.Engine.Particles;

/// <summary>A range from which each particle draws its own value.</summary>
public readonly record struct Spread(float Min, float Max)
{
    public static implicit operator Spread(float value) => new(value, value);

    public static implicit operator Spread((float Min, float Max) range) => new(range.Min, range.Max);

    internal float Draw(Random random) => float.Lerp(Min, Max, random.NextSingle());
}

/// <summary>What a <see cref="ParticleEmitter"/> gives off. Lengths are canvas units, times seconds.</summary>
public sealed record ParticleEffect
{
    /// <summary>Each particle takes one of these.</summary>
    public required IReadOnlyList<Sprite> Sprites { get; init; }

    /// <summary>Each particle takes one of these as its tint.</summary>
    public IReadOnlyList<SKColor> Colors { get; init; } = [SKColors.White];

    /// <summary>How many appear at once when the effect starts.</summary>
    public int Burst { get; init; }

    /// <summary>How many more appear each second.</summary>
    public float Rate { get; init; }

    /// <summary>How long the rate keeps up.</summary>
    public float Duration { get; init; } = float.PositiveInfinity;

    public Spread Lifetime { get; init; } = 0.6f;

    public Spread Size { get; init; } = 24;

    /// <summary>The size at the end of a life, as a fraction of that at its start.</summary>
    public float EndScale { get; init; }

    /// <summary>The last fraction of a life over which the particle fades.</summary>
    public float FadeOut { get; init; } = 0.4f;

    /// <summary>Clockwise degrees from the right.</summary>
    public Spread Direction { get; init; } = (0, 360);

    public Spread Speed { get; init; }

    /// <summary>How far from the emitter's rectangle a particle starts, along its direction.</summary>
    public Spread Offset { get; init; }

    public Vector2 Gravity { get; init; }

    /// <summary>How quickly the speed dies away, per second.</summary>
    public float Drag { get; init; }

    /// <summary>Degrees per second. A particle that spins also starts at a random angle.</summary>
    public Spread Spin { get; init; }

    /// <summary>Whether particles stay behind on the canvas when the emitter moves, as a trail does.</summary>
    public bool LeavesTrail { get; init; }
}
