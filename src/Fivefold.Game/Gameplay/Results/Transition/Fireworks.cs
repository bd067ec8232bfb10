/*
 * Schedules a fixed table of rockets once, when the node starts. Each rocket is a particle trail
 * moved from below to its peak, where a FireworkBloom in the rocket's colour and a burst of
 * glitter take over. The night sky is a separate sprite, which the node does not add itself.
 */
using System.Numerics;
using Fivefold.Engine.Nodes;
using Fivefold.Engine.Particles;
using Fivefold.Engine.Rendering;
using Fivefold.Engine.Tweens;
using Fivefold.Game.Contracts.Gameplay;
using Fivefold.Game.Ui;
using Fivefold.Game.Ui.Art;
using SkiaSharp;

namespace Fivefold.Game.Gameplay.Results.Transition;

/// <summary>Rockets in the balls' colours that rise from the hills, from the moment it is first shown.</summary>
public sealed class Fireworks : Node
{
    private const float RiseSeconds = 0.36f;
    private const float LaunchHeight = 760;

    /// <summary>
    /// Launch counts seconds from the start. The last rocket leaves at 1.16, so it bursts at 1.52
    /// and its bloom ends at about 2.57.
    /// </summary>
    private static readonly (float Launch, Vector2 Peak, BallColor Color)[] Rockets =
    [
        (0.00f, new(-300, -590), BallColor.Pink),
        (0.16f, new(310, -540), BallColor.Cyan),
        (0.40f, new(-330, 90), BallColor.Yellow),
        (0.56f, new(330, 130), BallColor.Green),
        (0.82f, new(-20, -690), BallColor.Red),
        (1.02f, new(-340, -430), BallColor.Blue),
        (1.16f, new(330, -400), BallColor.Yellow),
    ];

    /// <summary>
    /// The trail emits just as long as the rocket rises, and RiseSeconds keeps the two equal.
    /// </summary>
    private static readonly ParticleEffect Tail = new()
    {
        Sprites = [ParticleArt.Dot],
        Colors = [Tone.Gold.Light, Theme.White],
        Rate = 110,
        Duration = RiseSeconds,
        Lifetime = (0.14f, 0.26f),
        Size = (10, 16),
        Speed = (0, 40),
        LeavesTrail = true,
    };

    private static readonly ParticleEffect Glitter =
        Bursts.Sparkles with { Burst = 10, Size = (30, 50), Speed = (120, 520), Lifetime = (0.6f, 1) };

    /// <summary>The evening sky after dark.</summary>
    public static Sprite NightSky { get; } = new((canvas, bounds) =>
    {
        SkyArt.Evening.Paint(canvas, bounds);
        canvas.Box(bounds.Inset(-4), 0, Theme.Dim.Faded(0.58f));
    })
    {
        IsOpaque = true,
    };

    protected override void OnStart()
    {
        foreach (var (launch, peak, color) in Rockets)
        {
            Tween.Sequence(this).Wait(launch).Then(() => Launch(peak, BallArt.ColorOf(color)));
        }
    }

    /// <summary>
    /// The start lies nearer the middle than the peak, so the rockets fan outwards: the first goes
    /// from (-210, 760) to (-300, -590).
    /// </summary>
    private void Launch(Vector2 peak, SKColor color) =>
        this.Burst(Tail, new Vector2(peak.X * 0.7f, LaunchHeight))
            .MoveTo(peak, RiseSeconds)
            .OnComplete(() =>
            {
                Add(new FireworkBloom(color) { Position = peak });
                this.Burst(Glitter, peak);
            });
}
