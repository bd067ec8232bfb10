using Fivefold.Engine.Nodes;
using Fivefold.Engine.Rendering;
using Fivefold.Engine.Text;
using Fivefold.Engine.Widgets;
using Fivefold.Game.Ui;
using Fivefold.Game.Ui.Art;
using Fivefold.Game.Ui.Widgets;

namespace Fivefold.Game.Shell.Errors;

/// <summary>The frame of both error popups: the worried character with a badge, a message and one button.</summary>
public abstract class ErrorCardView : CardPopupView
{
    private static readonly Sprite Badge = Surfaces.ButtonFace(Tone.Red);

    protected ErrorCardView(string title, Sprite icon, string message, PillButton button)
        : base(title, 860, 1020)
    {
        Character = new Character(240) { Mood = Mood.Sad };
        Message = new Label(message, TextStyles.Body, 700, 200) { Wraps = true };
        Button = button;
        Card.With(
            Character.At(0, -176),
            new Image(Badge, 104).With(new Image(icon, 66)).At(122, -258),
            Message.At(0, 104),
            Button.At(0, 346));
    }

    public Label Message { get; }

    public PillButton Button { get; }

    protected Character Character { get; }

    public void SetLocalization(string? title, string? message, string? buttonText) =>
        (Title.Text, Message.Text, Button.Label.Text) = (title, message, buttonText);

    protected override void OnDestroy()
    {
        Button.RemoveAllListeners();
        base.OnDestroy();
    }
}
