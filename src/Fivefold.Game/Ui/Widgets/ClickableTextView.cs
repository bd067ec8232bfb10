using System.Numerics;
using Fivefold.Engine;
using Fivefold.Engine.Input;
using Fivefold.Engine.Nodes;
using Fivefold.Engine.Text;

namespace Fivefold.Game.Ui.Widgets;

/// <summary>A text whose links, written <c>&lt;link=address&gt;words&lt;/link&gt;</c>, open when clicked.</summary>
public class ClickableTextView : Node, IClickHandler
{
    public ClickableTextView(string? text, TextStyle style, float width, float height)
    {
        Size = new Vector2(width, height);
        BlocksPointer = true;
        Label = Add(new Label(text, style, width, height) { Wraps = true });
    }

    /// <summary>Raised after a click on a link, with whether it was the text's first.</summary>
    public event Action<bool>? OnTextClicked;

    public Label Label { get; }

    public void SetClickableText(string? text) => Label.Text = text;

    void IClickHandler.OnClick(PointerEvent pointer)
    {
        if (Label.LinkAt(pointer.Position) is not { } link)
        {
            return;
        }

        // A link without an address is left to the listener.
        if (link.Id.Length > 0)
        {
            GameEngine.Current.Urls.Open(link.Id);
        }

        OnTextClicked?.Invoke(link.Index == 0);
    }
}
