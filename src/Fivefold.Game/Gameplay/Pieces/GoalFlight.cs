using System.Numerics;
using Fivefold.Engine.Nodes;
using Fivefold.Engine.Tweens;

namespace Fivefold.Game.Gameplay.Pieces;

/// <summary>Something that answers when a ball or a sticker has flown into it.</summary>
public interface IFlightTarget
{
    void Catch();
}

/// <summary>The flight of a collected ball or sticker to its goal.</summary>
public static class GoalFlight
{
    private const float Bow = 0.14f;

    /// <summary>
    /// Scales the node while it flies in a slight curve to wherever the target is by then, and destroys it.
    /// </summary>
    public static void FlyInto(this Node node, Node target, float scale)
    {
        var start = node.WorldPosition;
        node.ScaleTo(scale, 0.5f).Eased(Ease.InOutCubic);
        Tween.Value(node, 0, 1, 1, Place).Eased(Ease.InOutCubic).OnComplete(() =>
        {
            target.FindUpwards<IFlightTarget>()?.Catch();
            node.Destroy();
        });

        void Place(float progress)
        {
            var way = target.WorldPosition - start;
            var outwards = MathF.CopySign(way.Length() * Bow, -way.X) * MathF.Sin(progress * MathF.PI);
            node.WorldPosition = start + (way * progress) + new Vector2(outwards, 0);
        }
    }
}
