/*
 * Builds a button from a coloured box under a label, and recolours the box as the button's state
 * changes. The box is a field because the state handler needs it after construction.
 */
using System.Numerics;
using Fivefold.Engine.Nodes;
using Fivefold.Engine.Text;
using Fivefold.Engine.Widgets;

namespace Fivefold.Sdks.Overlays;

/// <summary>A flat button with a caption, which is also its name.</summary>
internal sealed class FlatButton : Button
{
    private readonly Box _face = new(OverlayLook.Control) { Anchors = Anchors.Fill, CornerRadius = 16 };

    public FlatButton(string caption, float width, float height, Action onClick, TextStyle? style = null)
    {
        Name = caption;
        Size = new Vector2(width, height);
        this.With(_face, new Label(caption, style ?? OverlayLook.Text).Sized(width - 16, height));
        Clicked += onClick;
    }

    /// <summary>
    /// The initializer runs after the constructor, so the name "Close" replaces the "×" that the
    /// caption had set.
    /// </summary>
    public static FlatButton Close(Action onClick) => new("×", 96, 96, onClick, OverlayLook.Title) { Name = "Close" };

    protected override void OnStateChanged(ButtonState state) => _face.Color = state switch
    {
        ButtonState.Pressed => OverlayLook.Accent,
        ButtonState.Hovered => OverlayLook.ControlHovered,
        _ => OverlayLook.Control,
    };
}
