using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using SkiaSharp;

namespace Fivefold.Engine.Nodes;

/// <summary>Searching the tree, converting between spaces, and shorthands for templates.</summary>
public static class NodeExtensions
{
    public static bool Exists([NotNullWhen(true)] this Node? node) => node is { IsDestroyed: false };

    /// <summary>Whether the node is the given one or lies under it.</summary>
    public static bool IsInside(this Node node, Node ancestor) =>
        node == ancestor || (node.Parent?.IsInside(ancestor) ?? false);

    /// <summary>The node and all under it that are of the type, in drawing order, inactive ones included.</summary>
    public static IEnumerable<T> FindAll<T>(this Node node)
    {
        if (node is T match)
        {
            yield return match;
        }

        foreach (var found in node.Children.SelectMany(FindAll<T>))
        {
            yield return found;
        }
    }

    public static T? Find<T>(this Node node)
        where T : class => node.FindAll<T>().FirstOrDefault();

    /// <summary>The node itself or its nearest ancestor of the type.</summary>
    public static T? FindUpwards<T>(this Node node)
        where T : class => node as T ?? node.Parent?.FindUpwards<T>();

    public static void BringToFront(this Node node) => node.SiblingIndex = int.MaxValue;

    public static void SendToBack(this Node node) => node.SiblingIndex = 0;

    public static void DestroyChildren(this Node node)
    {
        foreach (var child in node.Children.Items.ToArray())
        {
            // An earlier child's handler may have moved this one to safety.
            if (child.Parent == node)
            {
                child.Destroy();
            }
        }
    }

    public static Routine StartRoutine(this Node node, Func<CancellationToken, Task> body) => Routine.Start(node, body);

    public static Vector2 ToWorld(this Node node, Vector2 local) => Vector2.Transform(local, node.WorldTransform);

    /// <summary>A canvas point in the node's own space; the origin for a node scaled to nothing.</summary>
    public static Vector2 ToLocal(this Node node, Vector2 world) =>
        Matrix3x2.Invert(node.WorldTransform, out var inverse) ? Vector2.Transform(world, inverse) : Vector2.Zero;

    /// <summary>The upright rectangle around the node on the canvas.</summary>
    public static SKRect WorldBounds(this Node node) => node.WorldTransform.Map(node.Bounds);

    /// <summary>Sets the position: the offset from the anchor, by default the parent's centre.</summary>
    public static T At<T>(this T node, float x, float y)
        where T : Node
    {
        node.Position = new Vector2(x, y);
        return node;
    }

    /// <summary>Places a child of a whole-screen view by canvas coordinates, as read off a picture.</summary>
    public static T AtCanvas<T>(this T node, float x, float y)
        where T : Node => node.At(x - (Stage.CanvasSize.X / 2), y - (Stage.CanvasSize.Y / 2));

    public static T Sized<T>(this T node, float width, float height)
        where T : Node
    {
        node.Size = new Vector2(width, height);
        return node;
    }

    public static T Scaled<T>(this T node, float scale)
        where T : Node
    {
        node.Scale = new Vector2(scale);
        return node;
    }

    /// <summary>Adds children and returns the parent.</summary>
    public static T With<T>(this T node, params IEnumerable<Node> children)
        where T : Node
    {
        node.Children.Add(children);
        return node;
    }
}
