using System.Numerics;
using SkiaSharp;

namespace Fivefold.Engine.Nodes;

/// <summary>
/// Where and how a node shows. Lengths are canvas units, y grows downwards and angles are clockwise degrees. World
/// space is the canvas, with its origin at the top left.
/// </summary>
public partial class Node
{
    /// <summary>The offset of the pivot from the anchor; by default from the parent's centre to this centre.</summary>
    public Vector2 Position { get; set; }

    public Vector2 Size { get; set; }

    public Anchors Anchors { get; set; } = Anchors.Center;

    /// <summary>The point that is placed, scaled and turned about, from (0, 0) at the top left to (1, 1).</summary>
    public Vector2 Pivot { get; set; } = new(0.5f);

    public Vector2 Scale { get; set; } = Vector2.One;

    public float Rotation { get; set; }

    /// <summary>The opacity of the node and all under it. An invisible node can still be hit.</summary>
    public float Alpha { get; set; } = 1;

    /// <summary>
    /// When set, the node and all under it is drawn and hit at this order across the whole stage, above everything
    /// of a lower one, and no ancestor clips it. Otherwise it shares its parent's order.
    /// </summary>
    public int? SortingOrder { get; set; }

    /// <summary>Whether what lies under the node is cut off at its rectangle, for drawing and for hits.</summary>
    public bool ClipsChildren { get; set; }

    /// <summary>Whether the pointer hits the node's rectangle, which keeps it from whatever lies beneath.</summary>
    public bool BlocksPointer { get; set; }

    /// <summary>Whether the pointer passes through the node and all under it.</summary>
    public bool IgnoresPointer { get; set; }

    /// <summary>The size with what the anchors stretch over.</summary>
    public Vector2 ActualSize =>
        Anchors.SpansWindow ? Size + GameEngine.Current.Stage.WindowSize
        : Anchors.Min == Anchors.Max || Parent is null ? Size
        : Size + (Parent.ActualSize * (Anchors.Max - Anchors.Min));

    /// <summary>The rectangle in the node's own space, whose origin is the pivot.</summary>
    public SKRect Bounds
    {
        get
        {
            var size = ActualSize;
            return SKRect.Create(-Pivot.X * size.X, -Pivot.Y * size.Y, size.X, size.Y);
        }
    }

    /// <summary>The offset of the pivot from the parent's pivot, whatever the anchors are.</summary>
    public Vector2 LocalPosition
    {
        get => AnchorPoint + Position;
        set => Position = value - AnchorPoint;
    }

    /// <summary>The pivot on the canvas. Under a parent scaled to nothing it cannot be set.</summary>
    public Vector2 WorldPosition
    {
        get => WorldTransform.Translation;
        set
        {
            if (Matrix3x2.Invert(Parent?.WorldTransform ?? Matrix3x2.Identity, out var toParent))
            {
                LocalPosition = Vector2.Transform(value, toParent);
            }
        }
    }

    public Vector2 WorldScale => Scale * (Parent?.WorldScale ?? Vector2.One);

    public float WorldRotation => Rotation + (Parent?.WorldRotation ?? 0);

    /// <summary>From the node's own space to the canvas.</summary>
    public Matrix3x2 WorldTransform => Parent is null ? LocalTransform : LocalTransform * Parent.WorldTransform;

    internal Matrix3x2 LocalTransform
    {
        get
        {
            var transform = Matrix3x2.CreateScale(Scale);
            if (Rotation != 0)
            {
                transform *= Matrix3x2.CreateRotation(float.DegreesToRadians(Rotation));
            }

            transform.Translation = LocalPosition;
            return transform;
        }
    }

    private Vector2 AnchorPoint => Parent is null
        ? Vector2.Zero
        : Parent.ActualSize * (Anchors.Min + ((Anchors.Max - Anchors.Min) * Pivot) - Parent.Pivot);

    /// <summary>Called before each drawing and hit test, for a node that places its children.</summary>
    protected internal virtual void OnLayout()
    {
    }

    private void SetWorldPose(Vector2 position, Vector2 scale, float rotation)
    {
        // A parent scaled to nothing leaves no scale to keep; the node then keeps its own.
        var inherited = Parent?.WorldScale ?? Vector2.One;
        if (inherited.X * inherited.Y != 0 && scale.X * scale.Y != 0)
        {
            Scale = scale / inherited;
        }

        Rotation = rotation - (Parent?.WorldRotation ?? 0);
        WorldPosition = position;
    }
}
