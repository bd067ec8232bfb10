using System.Numerics;
using Fivefold.Engine.Nodes;
using SkiaSharp;

namespace Fivefold.Game.Core.Helpers;

/// <summary>Compares the rectangles of nodes on the canvas.</summary>
public static class RectExtensions
{
    /// <summary>The rectangle between the node's first corner and the opposite one.</summary>
    public static SKRect GetWorldRect(this Node node)
    {
        var first = node.ToWorld(new Vector2(node.Bounds.Left, node.Bounds.Top));
        var opposite = node.ToWorld(new Vector2(node.Bounds.Right, node.Bounds.Bottom));
        return new SKRect(first.X, first.Y, opposite.X, opposite.Y);
    }

    /// <summary>Whether the other node lies within this one, edges included.</summary>
    public static bool RectContainsAnother(this Node node, Node other) =>
        node.GetWorldRect().Contains(other.GetWorldRect());

    public static bool IsFullyVisibleFrom(this Node node, Node screen) => screen.RectContainsAnother(node);
}
