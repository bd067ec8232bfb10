/*
 * Builds a card with a happy character and two buttons, and passes their clicks on as events, so a
 * presenter can react without knowing the buttons. The constructor sets English texts, which
 * SetLocalization can replace at any later time.
 */
using Fivefold.Engine.Nodes;
using Fivefold.Game.Ui;
using Fivefold.Game.Ui.Widgets;

namespace Fivefold.Game.Gameplay.Tutorials.Popups;

/// <summary>The card that congratulates the player on finishing the tutorial.</summary>
public sealed class CompleteTutorialView : CardPopupView
{
    public const string TemplateKey = "Popups/CompleteTutorialPopup";

    private readonly PillButton _continueBtn = new("Start game", Tone.Green);
    private readonly PillButton _restartBtn = new("Restart", Tone.Lilac, 480, 124);

    public CompleteTutorialView()
        : base("Tutorial complete!", 880, 940)
    {
        Card.With(
            new Character(220) { Mood = Mood.Happy }.At(0, -140),
            _continueBtn.At(0, 130),
            _restartBtn.At(0, 320));
        // Each subscription here has its counterpart in OnDestroy; a new button needs both.
        _restartBtn.Clicked += Restart;
        _continueBtn.Clicked += Continue;
    }

    public event Action? OnContinue;

    public event Action? OnRestart;

    /// <summary>
    /// The arguments are assigned as given, with no fallback to the English texts.
    /// </summary>
    public void SetLocalization(string startGame, string tutorialCompleted, string restart)
    {
        _continueBtn.Text = startGame;
        Title.Text = tutorialCompleted;
        _restartBtn.Text = restart;
    }

    protected override void OnDestroy()
    {
        _restartBtn.Clicked -= Restart;
        _continueBtn.Clicked -= Continue;
        base.OnDestroy();
    }

    /// <summary>
    /// Without a subscriber the click does nothing.
    /// </summary>
    private void Restart() => OnRestart?.Invoke();

    private void Continue() => OnContinue?.Invoke();
}
