/*
 * Drives the hint popup through one animator whose states feed Show, which turns a single amount
 * into opacity and height: 0 is hidden and low, 1 is in place. Open triggers the way in, and Close
 * awaits the way out before it calls back. A press travels from the window-wide button through
 * Continue to OnContinueButtonClick. The view does not close itself at that point, so the listener
 * has to call Close.
 */
using Fivefold.Engine.Animation;
using Fivefold.Engine.Nodes;
using Fivefold.Engine.Tweens;
using Fivefold.Engine.Widgets;
using Fivefold.Game.Gameplay.Tutorials.Overlay;
using Fivefold.Game.Ui.Widgets;

namespace Fivefold.Game.Gameplay.Tutorials.Popups;

/// <summary>The character slides in with a hint; the whole window is its continue button.</summary>
public sealed class HintCharacterView : Node
{
    public const string TemplateKey = "Popups/CharacterHintPopup";

    private const string OpenProperty = "Open";
    private const string CloseProperty = "Close";

    private readonly Animator _animator;
    private readonly Button _continueButton = new() { Anchors = Anchors.Window };
    private readonly TalkingCharacter _character = new();

    public HintCharacterView()
    {
        Anchors = Anchors.Fill;
        this.With(new Dimmer(), _character, _continueButton);
        _character.Say(Phrases.LineUp.English, Phrases.TapToContinue.English);
        _animator = new Animator(this)
            .Add("Hidden", 0, _ => Show(0))
            .Add(OpenProperty, 0.4f, t => Show(Ease.OutBack.At(t)))
            .Add(CloseProperty, 0.25f, t => Show(1 - Ease.InQuad.At(t)));
        _continueButton.Clicked += Continue;
    }

    public event Action? OnContinueButtonClick;

    public void SetHintText(string text) => _character.Sentence = text;

    public void SetTapToContinueText(string text) => _character.Prompt = text;

    public void Open() => _animator.SetTrigger(OpenProperty);

    /// <summary>Plays the closing animation and then, unless cancelled, calls back.</summary>
    public async Task Close(CancellationTokenSource cancellationSource, Action onCompleted)
    {
        await _animator.PlayToEnd(CloseProperty, cancellationSource.Token);
        onCompleted();
    }

    protected override void OnDestroy() => _continueButton.Clicked -= Continue;

    private void Continue()
    {
        // Switched off before the event goes out, so a second tap cannot raise it again; nothing
        // here switches it back on.
        _continueButton.Interactable = false;
        OnContinueButtonClick?.Invoke();
    }

    private void Show(float amount)
    {
        // OutBack runs past 1 before it settles, so opacity is clamped while position is not: an
        // amount of 1.1 puts the character 24 units above its baseline.
        Alpha = Math.Clamp(amount, 0, 1);
        _character.AtCanvas(540, TalkingCharacter.Baseline + (240 * (1 - amount)));
    }
}
