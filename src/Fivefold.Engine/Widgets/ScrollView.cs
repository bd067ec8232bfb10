using System.Numerics;
using Fivefold.Engine.Input;
using Fivefold.Engine.Nodes;

namespace Fivefold.Engine.Widgets;

/// <summary>A window onto taller content, moved by dragging and by the wheel. A flick glides on.</summary>
public class ScrollView : Node, IDragHandler, IWheelHandler
{
    private const float Friction = 6;
    private const float UnitsPerNotch = 140;
    private const float RestingSpeed = 10;

    private float _speed;
    private float _draggedThisFrame;
    private bool _isDragging;

    public ScrollView()
    {
        BlocksPointer = true;
        ClipsChildren = true;
        Content = Add(new Node { Name = "Content", Anchors = Anchors.Top, Pivot = new Vector2(0.5f, 0) });
    }

    /// <summary>Holds what scrolls. It hangs from the top edge; give it its size.</summary>
    public Node Content { get; }

    /// <summary>How far the content's top lies above the view's. Setting keeps it within the content.</summary>
    public float Offset
    {
        get => -Content.Position.Y;
        set => Content.Position = Content.Position with { Y = -Math.Clamp(value, 0, MaxOffset) };
    }

    public float MaxOffset => Math.Max(0, Content.ActualSize.Y - ActualSize.Y);

    /// <summary>Scrolls, as far as it can, so that a node lies at a fraction of the view's height.</summary>
    public void ScrollTo(Node target, float fromTop = 0.5f)
    {
        _speed = 0;
        Offset = Content.ToLocal(target.WorldPosition).Y - (ActualSize.Y * fromTop);
    }

    public virtual void OnDragBegin(PointerEvent pointer) => (_isDragging, _speed) = (true, 0);

    public virtual void OnDrag(PointerEvent pointer)
    {
        Offset -= pointer.Delta.Y;
        _draggedThisFrame -= pointer.Delta.Y;
    }

    public virtual void OnDragEnd(PointerEvent pointer) => _isDragging = false;

    public virtual void OnWheel(float notches) => _speed -= notches * UnitsPerNotch * Friction;

    protected override void OnUpdate(float deltaTime)
    {
        if (_isDragging && deltaTime > 0)
        {
            _speed = float.Lerp(_speed, _draggedThisFrame / deltaTime, 0.4f);
        }
        else if (Math.Abs(_speed) > RestingSpeed)
        {
            Offset += _speed * deltaTime;
            _speed *= MathF.Exp(-Friction * deltaTime);
        }

        _draggedThisFrame = 0;
    }
}
