/*
 * Follows one press and decides whether it ends as a click or a drag. The handlers are looked up
 * once, from the hit node upwards, and may be different nodes. The router calls Begin, then MoveTo
 * for each move, then End; once a drag has begun, the press can no longer click.
 */
using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using Fivefold.Engine.Nodes;

namespace Fivefold.Engine.Input;

/// <summary>One press from down to up. It turns into a click or a drag, for the nodes found when it began.</summary>
internal sealed class Gesture(Node? hit, Vector2 start)
{
    /// <summary>How far, in canvas units, a hand may tremble and still click.</summary>
    private const float DragThreshold = 14;

    private readonly IPressHandler? _pressed = hit?.FindUpwards<IPressHandler>();
    private readonly IClickHandler? _clicked = hit?.FindUpwards<IClickHandler>();
    private readonly IDragHandler? _dragged = hit?.FindUpwards<IDragHandler>();
    private Vector2 _lastStep = start;
    private bool _isDragging;

    public void Begin() => _pressed?.OnPress(new PointerEvent(_lastStep, Vector2.Zero, hit));

    public void MoveTo(Vector2 position)
    {
        var delta = position - _lastStep;
        // Until a drag begins _lastStep stays at the start, so small moves add up: from 0, moves
        // to 8 and then 15 give deltas of 8 and 15, and the second starts the drag.
        if (!IsAlive(_dragged) || delta == Vector2.Zero || (!_isDragging && delta.Length() < DragThreshold))
        {
            return;
        }

        if (!_isDragging)
        {
            _isDragging = true;
            _dragged.OnDragBegin(new PointerEvent(_lastStep, Vector2.Zero, hit));
        }

        _lastStep = position;
        _dragged.OnDrag(new PointerEvent(position, delta, hit));
    }

    public void End(Vector2 position, Node? releasedOver)
    {
        var pointer = new PointerEvent(position, Vector2.Zero, hit);
        // An inactive node still hears of the release, unlike the drag and click handlers below.
        if (_pressed is Node { IsDestroyed: false })
        {
            _pressed.OnRelease(pointer);
        }

        if (_isDragging && IsAlive(_dragged))
        {
            _dragged.OnDragEnd(pointer);
        }
        else if (!_isDragging && IsAlive(_clicked) && releasedOver?.FindUpwards<IClickHandler>() == _clicked)
        {
            // A null releasedOver, as on a cancel, matches no live handler and so never clicks.
            _clicked.OnClick(pointer);
        }
    }

    private static bool IsAlive([NotNullWhen(true)] object? handler) =>
        handler is Node { IsDestroyed: false, IsActiveInTree: true };
}
