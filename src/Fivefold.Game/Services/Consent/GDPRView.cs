/*
 * Shows a card with the policy text and an accept button, and tells its owner about clicks through
 * two events. Accepting sets off the Transition state, which fades the card, and OnAcceptClicked
 * follows once the animator has left that state. The view records no consent itself; the
 * subscriber has to do that.
 */
using Fivefold.Engine;
using Fivefold.Engine.Animation;
using Fivefold.Engine.Nodes;
using Fivefold.Game.Ui;
using Fivefold.Game.Ui.Consent;
using Fivefold.Game.Ui.Widgets;

namespace Fivefold.Game.Services.Consent;

/// <summary>A consent panel with an accept button; it fades away, then reports. No screen shows it.</summary>
public sealed class GDPRView : Node
{
    private const string Transition = "Transition";
    private const string Gone = "Gone";

    private readonly PillButton _acceptButton = new("Accept", Tone.Green, 520, 140);
    private readonly ClickableText _policyText;
    private readonly Animator _animator;

    public GDPRView(string policyUrl)
    {
        _policyText = new ClickableText(ConsentTexts.Linked(ConsentTexts.Notice, policyUrl), 760, 300);
        var card = Add(new Card(880, 620).With(_policyText.At(0, -110), _acceptButton.At(0, 180)));
        // Idle waits for the trigger. Transition takes 0.3 seconds and lowers the alpha from 1 to
        // 0, so at progress 0.25 it is 0.75; Next then leads to Gone.
        _animator = new Animator(this)
            .Add("Idle", 1)
            .Add(new AnimatorState(Transition, 0.3f, progress => card.Alpha = 1 - progress) { Next = Gone })
            .Add(Gone, 1);
    }

    public event Action? OnAcceptClicked;

    public event Action<bool>? OnTextClicked;

    protected override void OnStart()
    {
        _acceptButton.Clicked += StartAccepting;
        _policyText.OnTextClicked += isFirstLink => OnTextClicked?.Invoke(isFirstLink);
    }

    protected override void OnDestroy() => _acceptButton.Clicked -= StartAccepting;

    private void StartAccepting() => this.StartRoutine(async token =>
    {
        _animator.SetTrigger(Transition);
        // Tests for leaving Transition, not for reaching Gone, so the trigger has to be set before
        // the wait begins.
        await GameEngine.Current.Frames.WaitUntil(() => _animator.CurrentState != Transition, token);
        OnAcceptClicked?.Invoke();
    });
}

/// <summary>The policy text of the consent panel.</summary>
public sealed class ClickableText(string text, float width, float height)
    : ClickableTextView(text, TextStyles.Body, width, height);
