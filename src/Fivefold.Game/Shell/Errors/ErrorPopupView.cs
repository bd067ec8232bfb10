using Fivefold.Game.Ui;
using Fivefold.Game.Ui.Art;
using Fivefold.Game.Ui.Widgets;

namespace Fivefold.Game.Shell.Errors;

/// <summary>Says that the backend answered with an error, and offers a mail to support.</summary>
public sealed class ErrorPopupView : ErrorCardView
{
    public const string TemplateKey = "Popups/UniversalErrorPopup";

    public ErrorPopupView()
        : base(
            "Oops!",
            Icons.Exclamation,
            "Something went wrong. If it keeps happening, please write to us.",
            new PillButton("Support", Tone.Lilac, 620, 144)) => Button.Clicked += () => OnSupportPressed?.Invoke();

    public event Action? OnSupportPressed;
}
