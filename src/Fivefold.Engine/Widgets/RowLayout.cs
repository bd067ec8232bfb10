using System.Numerics;
using Fivefold.Engine.Nodes;

namespace Fivefold.Engine.Widgets;

/// <summary>Lines its active children up, each by its size, and takes the size that they need.</summary>
public class RowLayout : Node
{
    /// <summary>Whether it is a column.</summary>
    public bool IsVertical { get; init; }

    public float Spacing { get; set; }

    /// <summary>Room left on each side: across and down.</summary>
    public Vector2 Padding { get; set; }

    /// <summary>Places the children now. It happens by itself before each drawing.</summary>
    public void Arrange()
    {
        var along = IsVertical ? Vector2.UnitY : Vector2.UnitX;
        var (length, largest) = (-Spacing, Vector2.Zero);
        foreach (var child in Children)
        {
            if (TakesPart(child))
            {
                length += Vector2.Dot(child.Size, along) + Spacing;
                largest = Vector2.Max(largest, child.Size);
            }
        }

        length = Math.Max(length, 0);
        Size = (along * length) + ((Vector2.One - along) * largest) + (2 * Padding);

        var edge = -length / 2;
        foreach (var child in Children)
        {
            if (TakesPart(child))
            {
                var extent = Vector2.Dot(child.Size, along);
                child.Position = (along * (edge + (extent / 2))) + ((child.Pivot - new Vector2(0.5f)) * child.Size);
                edge += extent + Spacing;
            }
        }
    }

    protected internal override void OnLayout() => Arrange();

    /// <summary>A child with anchors of its own, such as a background that fills the row, stays where it is.</summary>
    private static bool TakesPart(Node child) => child.Active && child.Anchors == Anchors.Center;
}
