using System.Numerics;

namespace Fivefold.Engine.Nodes;

/// <summary>
/// What a node holds on to in its parent, in fractions of the parent's rectangle from the top left. Equal corners
/// are a point; different ones are an area that the node stretches over, its own size being added to that.
/// </summary>
public readonly record struct Anchors(Vector2 Min, Vector2 Max)
{
    public static readonly Anchors Center = At(0.5f, 0.5f);
    public static readonly Anchors Top = At(0.5f, 0);
    public static readonly Anchors Bottom = At(0.5f, 1);
    public static readonly Anchors Left = At(0, 0.5f);
    public static readonly Anchors Right = At(1, 0.5f);
    public static readonly Anchors TopLeft = At(0, 0);
    public static readonly Anchors TopRight = At(1, 0);
    public static readonly Anchors BottomLeft = At(0, 1);
    public static readonly Anchors BottomRight = At(1, 1);

    /// <summary>As large as the parent.</summary>
    public static readonly Anchors Fill = new(Vector2.Zero, Vector2.One);

    /// <summary>Centred in the parent and as large as the window, which may exceed the canvas.</summary>
    public static readonly Anchors Window = Center with { SpansWindow = true };

    public bool SpansWindow { get; private init; }

    public static Anchors At(float x, float y) => new(new Vector2(x, y), new Vector2(x, y));
}
