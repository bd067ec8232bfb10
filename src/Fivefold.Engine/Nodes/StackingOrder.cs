using System.Numerics;
using System.Runtime.InteropServices;
using Fivefold.Engine.Diagnostics;
using SkiaSharp;

namespace Fivefold.Engine.Nodes;

/// <summary>A node with all that it inherits from its ancestors, in canvas space.</summary>
internal readonly record struct PlacedNode(
    Node Node, Matrix3x2 Transform, float Alpha, SKRect Clip, int Order, int Index)
    : IComparable<PlacedNode>
{
    public int CompareTo(PlacedNode other) => Order != other.Order ? Order.CompareTo(other.Order) : Index - other.Index;
}

/// <summary>Flattens the active tree from back to front, so that drawing and hits agree on what is on top.</summary>
/// <param name="log">Where a layout that fails is reported.</param>
/// <param name="enters">Whether a node and what lies under it matters at all.</param>
/// <param name="lists">Whether a node that matters belongs in the list.</param>
internal sealed class StackingOrder(ILogSink log, Predicate<Node> enters, Predicate<Node> lists)
{
    private static readonly SKRect Unclipped = new(-1e5f, -1e5f, 1e5f, 1e5f);

    private readonly List<PlacedNode> _placed = [];
    private bool _isSorted;

    /// <summary>The result is valid until the next call.</summary>
    public ReadOnlySpan<PlacedNode> Flatten(Node root)
    {
        _placed.Clear();
        _isSorted = true;
        Visit(root, Matrix3x2.Identity, 1, Unclipped, 0);

        var placed = CollectionsMarshal.AsSpan(_placed);
        if (!_isSorted)
        {
            placed.Sort();
        }

        return placed;
    }

    private void Visit(Node node, in Matrix3x2 parentTransform, float alpha, SKRect clip, int order)
    {
        if (!node.Active || !enters(node))
        {
            return;
        }

        log.Guard(node, static parent => parent.OnLayout());
        var transform = node.LocalTransform * parentTransform;
        alpha *= Math.Min(node.Alpha, 1);
        if (node.SortingOrder is { } ownOrder)
        {
            (order, clip) = (ownOrder, Unclipped);
        }

        if (lists(node))
        {
            _isSorted &= _placed.Count == 0 || _placed[^1].Order <= order;
            _placed.Add(new PlacedNode(node, transform, alpha, clip, order, _placed.Count));
        }

        if (node.ClipsChildren)
        {
            clip.Intersect(transform.Map(node.Bounds));
        }

        foreach (var child in node.Children)
        {
            Visit(child, transform, alpha, clip, order);
        }
    }
}
