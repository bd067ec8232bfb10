/*
 * Flies a spark in a fixed time, whatever the distance, then runs the caller's callback, hands a
 * tail that is still playing to the layer and destroys the node, so a view serves one flight.
 */
using System.Numerics;
using Fivefold.Engine.Nodes;
using Fivefold.Engine.Particles;
using Fivefold.Engine.Tweens;
using Fivefold.Engine.Widgets;
using Fivefold.Game.Ui;
using Fivefold.Game.Ui.Art;
using SkiaSharp;

namespace Fivefold.Game.Gameplay.Pieces;

/// <summary>A spark with a tail that carries something across the screen.</summary>
public class TrailView : Node
{
    public const float FlightSeconds = 0.5f;

    private readonly ParticleEmitter _tail;

    public TrailView(SKColor color, float side)
    {
        _tail = Add(new ParticleEmitter(BoardEffects.Tail([color, color, color.Faded(0.6f)], side)));
        Add(new Image(ParticleArt.Dot, side) { Color = color });
        Add(new Image(ParticleArt.Sparkle, side * 0.8f));
    }

    /// <summary>Flies between two points of the canvas, reports its arrival and is gone.</summary>
    public void Fly(Node layer, Vector2 from, Vector2 to, Action? onArrived)
    {
        // Joins the layer first, so that the world position is set under the parent it flies in.
        layer.Add(this).WorldPosition = from;
        this.MoveToWorld(to, FlightSeconds).OnComplete(() =>
        {
            onArrived?.Invoke();
            LeaveTailBehind(layer);
            Destroy();
        });
    }

    /// <summary>
    /// Must run before the node is destroyed, since the tail is its child; once moved, the tail
    /// destroys itself when done.
    /// </summary>
    private void LeaveTailBehind(Node layer)
    {
        _tail.Stop();
        if (_tail.IsPlaying)
        {
            _tail.DestroysWhenDone = true;
            _tail.SetParent(layer);
        }
    }
}
