using System.Numerics;
using Fivefold.Engine.Nodes;

namespace Fivefold.Engine.Input;

// An event goes to the topmost node that blocks the pointer or, if that lacks the interface, to its nearest ancestor
// that has it.

/// <summary>What the pointer did, in canvas units.</summary>
/// <param name="Position">Where it is.</param>
/// <param name="Delta">For a drag step, how far it has moved since the last one.</param>
/// <param name="Hit">The node that the press landed on.</param>
public readonly record struct PointerEvent(Vector2 Position, Vector2 Delta, Node? Hit);

public interface IPressHandler
{
    void OnPress(PointerEvent pointer);

    /// <summary>The press has ended, wherever the pointer is by now.</summary>
    void OnRelease(PointerEvent pointer)
    {
    }
}

public interface IClickHandler
{
    /// <summary>Pressed and released over the node, with no drag in between.</summary>
    void OnClick(PointerEvent pointer);
}

public interface IDragHandler
{
    void OnDragBegin(PointerEvent pointer)
    {
    }

    void OnDrag(PointerEvent pointer);

    void OnDragEnd(PointerEvent pointer)
    {
    }
}

public interface IHoverHandler
{
    void OnHoverChanged(bool isHovered);
}

public interface IWheelHandler
{
    /// <param name="notches">Positive when the wheel turns away from the player.</param>
    void OnWheel(float notches);
}
