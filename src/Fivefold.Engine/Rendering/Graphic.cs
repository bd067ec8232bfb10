using System.Numerics;
using Fivefold.Engine.Nodes;
using SkiaSharp;

namespace Fivefold.Engine.Rendering;

/// <summary>All that decides a graphic's pixels. While it stays the same, the graphic is not drawn again.</summary>
/// <param name="Transform">From the graphic's space to pixels.</param>
/// <param name="Area">The pixels that it may touch.</param>
/// <param name="Size">Its own size, which the area follows only to the nearest pixel.</param>
/// <param name="Alpha">The inherited opacity.</param>
/// <param name="Version">Counts the changes of its content.</param>
/// <param name="IsCrisp">Upright and at a scale that has come to rest, which makes it worth a bake of its own.</param>
internal readonly record struct Appearance(
    Matrix3x2 Transform, SKRectI Area, Vector2 Size, float Alpha, int Version, bool IsCrisp);

/// <summary>A node that draws. The renderer notices moves and fades; a subclass reports its own changes.</summary>
public abstract class Graphic : Node
{
    /// <summary>The colour of a shape, or the tint that a sprite is multiplied by.</summary>
    public SKColor Color { get; set => Change(ref field, value); } = SKColors.White;

    /// <summary>The rectangle, in its own space, outside which it draws nothing.</summary>
    protected internal virtual SKRect PaintBounds => Bounds;

    /// <summary>Whether it covers its bounds completely, so that nothing beneath need be drawn.</summary>
    protected internal virtual bool IsOpaque => false;

    internal int Version { get; private set; }

    internal Appearance Drawn { get; set; }

    internal long DrawnFrame { get; set; } = -1;

    internal int DrawnIndex { get; set; }

    /// <summary>Whether it has been through a drawing, which has baked its sprites.</summary>
    internal bool IsBaked { get; set; }

    protected internal abstract void Draw(DrawContext context);

    /// <summary>Asks for the graphic to be drawn again.</summary>
    protected void Invalidate() => Version++;

    /// <summary>Sets a field that shows in the picture, and says whether that changed it.</summary>
    protected bool Change<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
        {
            return false;
        }

        field = value;
        Invalidate();
        return true;
    }
}
