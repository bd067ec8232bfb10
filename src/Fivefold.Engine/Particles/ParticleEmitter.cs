/*
 * Simulates short-lived particles and draws each as a tinted sprite. Play sets up a debt of
 * particles; in each update Emit pays the whole part of it with new ones, then Move ages, shifts
 * and removes them and measures the box behind PaintBounds. Emit must run before Move, which takes
 * the newcomers into that box and drops those with a zero lifetime before Draw divides by it.
 * Positions are in canvas space for a trail and in the node's own space otherwise.
 */
using System.Numerics;
using System.Runtime.InteropServices;
using Fivefold.Engine.Nodes;
using Fivefold.Engine.Rendering;
using SkiaSharp;

namespace Fivefold.Engine.Particles;

/// <summary>Gives off particles from within its rectangle. It plays whenever it becomes active.</summary>
public sealed class ParticleEmitter(ParticleEffect effect) : Graphic
{
    /// <summary>
    /// Room for roughly the most particles alive at once: a burst of 10 and 20 a second living 0.6
    /// seconds give 10 + 12 + 4 = 26. The list grows beyond that if it must.
    /// </summary>
    private readonly List<Particle> _particles = new(effect.Burst + (int)(effect.Rate * effect.Lifetime.Max) + 4);
    private readonly Random _random = GameEngine.Current.CosmeticRandom;
    private SKRect _reach;
    private Vector2? _lastOrigin;
    /// <summary>
    /// Infinity means stopped, since it is not below even an endless Duration.
    /// </summary>
    private float _emittingFor = float.PositiveInfinity;
    /// <summary>
    /// The fraction below one carries over: 30 a second at 60 frames adds 0.5 a frame, so one
    /// particle appears every second frame.
    /// </summary>
    private float _owed;

    public ParticleEffect Effect { get; set; } = effect;

    /// <summary>Set to false for an emitter that waits for <see cref="Play"/>.</summary>
    public bool PlaysWhenShown { get; init; } = true;

    /// <summary>Whether it destroys itself after its last particle.</summary>
    public bool DestroysWhenDone { get; set; }

    /// <summary>
    /// The debt counts too, or a burst without a Rate would look finished before its first update.
    /// </summary>
    public bool IsPlaying => _particles.Count > 0 || _owed >= 1 || IsEmitting;

    protected internal override SKRect PaintBounds => FromParticleSpace.Map(_reach);

    private bool IsEmitting => Effect.Rate > 0 && _emittingFor < Effect.Duration;

    /// <summary>
    /// Undoes the node's own transform, so that a trail stays put on the canvas while the emitter
    /// moves.
    /// </summary>
    private Matrix3x2 FromParticleSpace =>
        Effect.LeavesTrail && Matrix3x2.Invert(WorldTransform, out var fromWorld) ? fromWorld : Matrix3x2.Identity;

    /// <summary>Starts over; particles already in the air live on.</summary>
    public void Play() => (_emittingFor, _owed, _lastOrigin) = (0, Effect.Burst, null);

    /// <summary>Gives off no more; particles already in the air live on.</summary>
    public void Stop() => (_emittingFor, _owed) = (float.PositiveInfinity, 0);

    protected internal override void Draw(DrawContext context)
    {
        // One bake at the largest size serves every particle of a sprite and colour.
        var side = Effect.Size.Max;
        var bounds = SKRect.Create(-side / 2, -side / 2, side, side);
        var space = FromParticleSpace;
        foreach (var particle in _particles)
        {
            var life = particle.Age / particle.Lifetime;
            // With a FadeOut of 0.4 a particle is opaque until life 0.6 and half faded at 0.8; the
            // floor avoids dividing by zero.
            var opacity = Math.Min(1, (1 - life) / Math.Max(Effect.FadeOut, 1e-3f));
            var transform = Matrix3x2.CreateScale(particle.Size / side * float.Lerp(1, Effect.EndScale, life))
                * Matrix3x2.CreateRotation(float.DegreesToRadians(particle.Angle));
            transform.Translation = particle.Position;
            var tint = particle.Color.WithAlpha((byte)(particle.Color.Alpha * opacity));
            context.DrawSprite(particle.Sprite, bounds, tint, transform * space);
        }
    }

    /// <summary>
    /// A node that is active from the outset sees no change of activity, so its first frame starts
    /// it here. If it was shown just before, Play merely sets the same values again, without a
    /// second burst.
    /// </summary>
    protected override void OnStart() => OnActiveChanged(true);

    protected override void OnActiveChanged(bool isActive)
    {
        if (!isActive)
        {
            Stop();
            _particles.Clear();
            _reach = SKRect.Empty;
        }
        else if (PlaysWhenShown)
        {
            Play();
        }
    }

    protected override void OnUpdate(float deltaTime)
    {
        if (!IsPlaying)
        {
            return;
        }

        Emit(deltaTime);
        Move(deltaTime);
        Invalidate();
        if (DestroysWhenDone && !IsPlaying)
        {
            Destroy();
        }
    }

    private void Emit(float deltaTime)
    {
        // IsEmitting is read before the clock advances, so a frame that begins within Duration
        // emits in full.
        _owed += IsEmitting ? Effect.Rate * deltaTime : 0;
        _emittingFor += deltaTime;
        var origin = Effect.LeavesTrail ? WorldPosition : Vector2.Zero;
        for (; _owed >= 1; _owed--)
        {
            // Spreading them over the way travelled in this frame keeps a fast trail unbroken.
            _particles.Add(NewParticle(Vector2.Lerp(_lastOrigin ?? origin, origin, _random.NextSingle())));
        }

        _lastOrigin = origin;
    }

    private Particle NewParticle(Vector2 origin)
    {
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(Effect.Direction.Draw(_random)));
        var direction = new Vector2(cos, sin);
        var inside = (new Vector2(_random.NextSingle(), _random.NextSingle()) - Pivot) * ActualSize;
        var spin = Effect.Spin.Draw(_random);
        return new Particle
        {
            Sprite = Effect.Sprites[_random.Next(Effect.Sprites.Count)],
            Color = Effect.Colors[_random.Next(Effect.Colors.Count)],
            Position = origin + inside + (direction * Effect.Offset.Draw(_random)),
            Velocity = direction * Effect.Speed.Draw(_random),
            Size = Effect.Size.Draw(_random),
            Lifetime = Effect.Lifetime.Draw(_random),
            Spin = spin,
            Angle = spin == 0 ? 0 : 360 * _random.NextSingle(),
        };
    }

    private void Move(float deltaTime)
    {
        // The exponential makes the damping independent of frame rate: two half frames multiply to
        // the same factor as one whole.
        var damping = MathF.Exp(-Effect.Drag * deltaTime);
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        // Particle is a struct, so the loop needs references into the list; changes to copies
        // would be lost.
        foreach (ref var particle in CollectionsMarshal.AsSpan(_particles))
        {
            particle.Age += deltaTime;
            particle.Velocity = (particle.Velocity * damping) + (Effect.Gravity * deltaTime);
            particle.Position += particle.Velocity * deltaTime;
            particle.Angle += particle.Spin * deltaTime;

            // Three quarters of a side reach the corners at any angle.
            var radius = new Vector2(
                0.75f * (particle.Size + (2 * particle.Sprite.Bleed)) * Math.Max(1, Effect.EndScale));
            (min, max) = (Vector2.Min(min, particle.Position - radius), Vector2.Max(max, particle.Position + radius));
        }

        _particles.RemoveAll(static particle => particle.Age >= particle.Lifetime);
        // Without survivors the box must be reset, as it may still surround the particles just
        // removed.
        _reach = _particles.Count > 0 ? new SKRect(min.X, min.Y, max.X, max.Y) : SKRect.Empty;
    }

    private struct Particle
    {
        public Sprite Sprite;
        public SKColor Color;
        public Vector2 Position;
        public Vector2 Velocity;
        public float Size;
        public float Angle;
        public float Spin;
        public float Age;
        public float Lifetime;
    }
}
