/*
 * Boils interactability, hover and press down to one ButtonState. The input handlers and the
 * Interactable setter record their part and call UpdateState, which tells OnStateChanged only of a
 * real change. Clicks go separately through OnClicked, which Toggle overrides to flip before
 * listeners hear.
 */
using Fivefold.Engine.Input;
using Fivefold.Engine.Nodes;

namespace Fivefold.Engine.Widgets;

public enum ButtonState
{
    /// <summary>
    /// First, hence the state of a new button; OnStateChanged is not called for it.
    /// </summary>
    Normal,
    Hovered,
    Pressed,
    Disabled,
}

/// <summary>A rectangle that can be clicked. It draws nothing itself; a subclass shows its state.</summary>
public class Button : Node, IPressHandler, IClickHandler, IHoverHandler
{
    private bool _isHovered;
    private bool _isPressed;

    public Button() => BlocksPointer = true;

    public event Action? Clicked;

    /// <summary>A button that is not interactable still keeps presses from what lies beneath it.</summary>
    public bool Interactable
    {
        get;
        set
        {
            field = value;
            UpdateState();
        }
    } = true;

    public ButtonState State { get; private set; }

    public void RemoveAllListeners() => Clicked = null;

    void IPressHandler.OnPress(PointerEvent pointer) => SetPressed(true);

    void IPressHandler.OnRelease(PointerEvent pointer) => SetPressed(false);

    void IClickHandler.OnClick(PointerEvent pointer)
    {
        if (Interactable)
        {
            OnClicked();
        }
    }

    void IHoverHandler.OnHoverChanged(bool isHovered)
    {
        _isHovered = isHovered;
        UpdateState();
    }

    protected virtual void OnClicked() => Clicked?.Invoke();

    protected virtual void OnStateChanged(ButtonState state)
    {
    }

    private void SetPressed(bool isPressed)
    {
        // Recorded even while disabled, so a button enabled again mid-press goes straight to
        // Pressed.
        _isPressed = isPressed;
        UpdateState();
    }

    private void UpdateState()
    {
        // The first match wins: a hovered button that is held shows Pressed, and Hovered again on
        // release.
        var state = !Interactable ? ButtonState.Disabled
            : _isPressed ? ButtonState.Pressed
            : _isHovered ? ButtonState.Hovered
            : ButtonState.Normal;
        if (state != State)
        {
            // Set before the call, so an override that reads State sees the new one.
            State = state;
            OnStateChanged(state);
        }
    }
}
