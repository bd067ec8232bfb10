using Fivefold.Engine.Nodes;
using Fivefold.Engine.Rendering;
using Fivefold.Engine.Text;
using Fivefold.Engine.Widgets;

namespace Fivefold.Game.Ui.Widgets;

/// <summary>A popup in which the character, wearing a badge, has one thing to say and one button to offer.</summary>
public abstract class NoticeCardView : CardPopupView
{
    protected NoticeCardView(string title, Mood mood, Node badge, string message, PillButton button, bool canClose)
        : base(title, 860, 1020, canClose)
    {
        Character = new Character(240) { Mood = mood };
        Message = new Label(message, TextStyles.Body, 700, 200) { Wraps = true };
        Button = button;
        Card.With(Character.At(0, -176), badge.At(122, -258), Message.At(0, 104), Button.At(0, 346));
    }

    public Label Message { get; }

    public PillButton Button { get; }

    protected Character Character { get; }

    public void SetLocalization(string? title, string? message, string? buttonText) =>
        (Title.Text, Message.Text, Button.Label.Text) = (title, message, buttonText);

    protected static Node Badge(Sprite face, Sprite icon) => new Image(face, 104).With(new Image(icon, 66));

    protected override void OnDestroy()
    {
        Button.RemoveAllListeners();
        CloseBtn?.RemoveAllListeners();
        base.OnDestroy();
    }
}
