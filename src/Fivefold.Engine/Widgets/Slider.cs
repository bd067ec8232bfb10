using Fivefold.Engine.Input;
using Fivefold.Engine.Nodes;

namespace Fivefold.Engine.Widgets;

/// <summary>
/// A value from 0 to 1 along its width; a subclass shows it. It is a gauge until it is set to block the pointer, which
/// lets the player set it.
/// </summary>
public class Slider : Node, IPressHandler, IDragHandler
{
    public event Action<float>? ValueChanged;

    public float Value
    {
        get;
        set
        {
            value = Math.Clamp(value, 0, 1);
            if (field != value)
            {
                field = value;
                OnValueChanged(value);
            }
        }
    }

    void IPressHandler.OnPress(PointerEvent pointer) => Follow(pointer);

    void IDragHandler.OnDrag(PointerEvent pointer) => Follow(pointer);

    protected virtual void OnValueChanged(float value) => ValueChanged?.Invoke(value);

    private void Follow(PointerEvent pointer)
    {
        if (BlocksPointer)
        {
            Value = (this.ToLocal(pointer.Position).X - Bounds.Left) / Bounds.Width;
        }
    }
}
