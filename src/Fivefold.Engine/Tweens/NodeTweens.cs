/*
 * Builds tweens that read and write one property of a node. Making one also registers it with the
 * engine's runner, so it needs no start call, and it ends early if the node is destroyed or the
 * token cancelled. The start value is read when the tween first applies, not when the method is
 * called, so a delayed or sequenced tween sets off from the value at that moment.
 */
using System.Numerics;
using Fivefold.Engine.Nodes;

namespace Fivefold.Engine.Tweens;

/// <summary>The everyday tweens of a node, each from its present value.</summary>
public static class NodeTweens
{
    public static Tween MoveTo(this Node node, Vector2 position, float seconds, CancellationToken token = default) =>
        new ValueTween<Vector2>(
            node, () => node.Position, v => node.Position = v, position, Vector2.Lerp, seconds, token);

    public static Tween MoveToWorld(this Node node, Vector2 point, float seconds, CancellationToken token = default) =>
        new ValueTween<Vector2>(
            node, () => node.WorldPosition, v => node.WorldPosition = v, point, Vector2.Lerp, seconds, token);

    public static Tween ScaleTo(this Node node, Vector2 scale, float seconds, CancellationToken token = default) =>
        new ValueTween<Vector2>(node, () => node.Scale, v => node.Scale = v, scale, Vector2.Lerp, seconds, token);

    public static Tween ScaleTo(this Node node, float scale, float seconds, CancellationToken token = default) =>
        node.ScaleTo(new Vector2(scale), seconds, token);

    /// <summary>
    /// Degrees are blended as plain numbers: from 350 to 10 the node turns back through 180, not on
    /// past 360.
    /// </summary>
    public static Tween RotateTo(this Node node, float degrees, float seconds, CancellationToken token = default) =>
        new ValueTween<float>(node, () => node.Rotation, v => node.Rotation = v, degrees, float.Lerp, seconds, token);

    /// <summary>
    /// The blend is not clamped, so an ease such as OutBack briefly sets alpha beyond the target.
    /// </summary>
    public static Tween FadeTo(this Node node, float alpha, float seconds, CancellationToken token = default) =>
        new ValueTween<float>(node, () => node.Alpha, v => node.Alpha = v, alpha, float.Lerp, seconds, token);

    /// <summary>Kills every running tween that the node owns.</summary>
    public static void KillTweens(this Node node) => GameEngine.Current.Tweens.KillAll(node);
}
