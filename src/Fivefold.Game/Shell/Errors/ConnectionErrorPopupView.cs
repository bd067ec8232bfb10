/*
 * Shows the card for a lost connection and turns presses of its button into OnRetryPressed.
 * ConnectionLostPopupPresenter does the checking, and switches the button off while it waits.
 */
using Fivefold.Game.Ui;
using Fivefold.Game.Ui.Art;
using Fivefold.Game.Ui.Widgets;

namespace Fivefold.Game.Shell.Errors;

/// <summary>Says that the internet is out of reach, and offers to try again.</summary>
public sealed class ConnectionErrorPopupView : ErrorCardView
{
    public const string TemplateKey = "Popups/ConnectionLostPopup";

    public ConnectionErrorPopupView()
        : base(
            "Connection lost",
            Icons.Signal,
            "Check your internet connection and try again.",
            new PillButton("Reconnect", Tone.Green, 620, 144)) => Button.Clicked += () => OnRetryPressed?.Invoke();

    public event Action? OnRetryPressed;

    /// <summary>
    /// The mood follows the button: surprised while a retry runs, sad when the player can press
    /// again.
    /// </summary>
    public void SetRetryButtonInteractability(bool isInteractable)
    {
        Button.Interactable = isInteractable;
        Character.Mood = isInteractable ? Mood.Sad : Mood.Surprised;
    }
}
