using System.Numerics;
using Fivefold.Engine.Animation;
using Fivefold.Engine.Nodes;
using Fivefold.Engine.Tweens;
using Fivefold.Engine.Widgets;
using Fivefold.Game.Ui.Art;
using Fivefold.Game.Ui.Sounds;
using Fivefold.Game.Ui.Widgets;

namespace Fivefold.Game.Gameplay.Charger;

/// <summary>The charger: a bar that fills with energy, and the buttons that aim and fire its blast.</summary>
public sealed class ChargerBoosterView : FadingPanel
{
    // A hair under 0.99, which a sum of hundredths does not hit exactly.
    private const float FullCharge = 0.98999f;
    private const float CalmCharge = 0.9f;

    private readonly ChargerPanel _panel = new();
    private readonly Node _characterParent = new Node().At(-340, -14);
    private readonly CharacterChargerView _flyingCharacter = new();
    private readonly Animator _bgShadow;

    /// <param name="bgShadow">The animator of the shadow that lies over the board while the selector is open.</param>
    public ChargerBoosterView(Animator bgShadow)
    {
        _bgShadow = bgShadow;
        Size = new Vector2(880, 180);
        Face.With(_panel, ClosePanelButton.At(340, 8), _characterParent.With(_flyingCharacter), TutorialTextBubble);
        ActivateButton.Interactable = false;
        ShowCloseButton(status: false, isAnimated: false);
        ActivateButton.Clicked += ShowBlastButton;
        BlastButton.Clicked += BlastAction;
        ClosePanelButton.Clicked += ClosePanelAction;
        ButtonTapSoundComponent.AddTo(ActivateButton, BlastButton, ClosePanelButton);
    }

    public event Action? OnBlastBooster;

    public event Action? OnShowSelector;

    public event Action? OnHideSelector;

    public event Action? OnFullyCharged;

    /// <summary>The energy stored, from 0 to 1. The bar follows it.</summary>
    public float Charge { get; private set; }

    public bool IsFilled { get; private set; }

    public bool IsSelectorOpen { get; private set; }

    /// <summary>Asked before the selector opens and before a blast.</summary>
    public Func<bool> IsLevelActive { get; set; } = () => true;

    public ProgressBar YellowProgressBar => _panel.Bar;

    public Button ActivateButton => _panel.ActivateButton;

    public Button BlastButton => _panel.BlastButton;

    public Button ClosePanelButton { get; } = IconButton.Close(112);

    /// <summary>What the character says in the charger tutorial; inactive otherwise.</summary>
    public Node TutorialTextBubble { get; } = new ChargerTutorialBubble { Active = false }.At(0, -290);

    /// <summary>A glow behind the blast button for the charger tutorial; inactive otherwise.</summary>
    public Node TutorialHighlightButton => _panel.BlastHighlight;

    public void IncreaseBar(float increaseValue)
    {
        if (Charge + increaseValue < CalmCharge)
        {
            PlayReactionQuib();
        }

        IncreaseProgressBar(increaseValue);
    }

    public void IncreaseProgressBar(float value)
    {
        // Starting the last stretch over with every late trail would keep a quick player waiting for the button.
        if (Charge >= FullCharge)
        {
            return;
        }

        Charge = Math.Clamp(Charge + value, 0, 1);
        var (bar, isFull) = (YellowProgressBar, Charge >= FullCharge);
        bar.KillTweens();
        var filling = Tween.Value(bar, bar.FillAmount, isFull ? 1 : Charge, 0.5f, fill => bar.FillAmount = fill)
            .Eased(Ease.InCubic);
        if (isFull)
        {
            filling.OnComplete(FillCharger);
        }
    }

    public void FillCharger()
    {
        if (!IsFilled)
        {
            PlayReactionFilled();
            this.Burst(Bursts.Stars, ActivateButton.Position);
            IsFilled = ActivateButton.Interactable = true;
            OnFullyCharged?.Invoke();
        }
    }

    /// <summary>The activate button's action: opens the selector.</summary>
    public void ShowBlastButton()
    {
        if (IsFilled && !IsSelectorOpen && IsLevelActive())
        {
            IsSelectorOpen = true;
            ShowCloseButton(status: true, isAnimated: true);
            _panel.Animator.SetTrigger(ChargerPanel.ButtonState);
            _bgShadow.SetBool(BoardShadow.Hide, false);
            OnShowSelector?.Invoke();
        }
    }

    /// <summary>The close button's action: puts the selector away and keeps the charge.</summary>
    public void ClosePanelAction()
    {
        if (IsSelectorOpen)
        {
            CloseSelector();
            PlayReactionFilled();
            OnHideSelector?.Invoke();
        }
    }

    public void BlastAction()
    {
        if (IsFilled && IsSelectorOpen && IsLevelActive())
        {
            ResetCharger();
            PlayReactionReset();
            OnBlastBooster?.Invoke();
        }
    }

    public void ResetCharger()
    {
        YellowProgressBar.KillTweens();
        Charge = YellowProgressBar.FillAmount = 0;
        IsFilled = ActivateButton.Interactable = false;
        CloseSelector();
    }

    public void ShowCloseButton(bool status, bool isAnimated)
    {
        ClosePanelButton.KillTweens();
        ClosePanelButton.IgnoresPointer = !status;
        var scaling = ClosePanelButton.ScaleTo(status ? 1 : 0, 0.3f).Eased(Ease.InOutCubic);
        if (!isAnimated)
        {
            scaling.Complete();
        }
    }

    /// <summary>Sends the character to ride on another node, at a point of the canvas.</summary>
    public void FlyCharacter(Vector2 position, Node parent)
    {
        _flyingCharacter.KillTweens();
        _flyingCharacter.SetParent(parent);
        _flyingCharacter.Alpha = 1;
        _flyingCharacter.Shadow.Active = false;
        _flyingCharacter.Scaled(1).ScaleTo(0.7f, 0.5f);
        _flyingCharacter.MoveTo(parent.ToLocal(position), 0.5f);
    }

    public void ResetCharacterPosAndScale()
    {
        _flyingCharacter.KillTweens();
        _characterParent.Add(_flyingCharacter).At(0, 0).Scaled(1).Shadow.Active = true;
        _flyingCharacter.Alpha = 0;
        _flyingCharacter.FadeTo(1, 0.25f);
    }

    public void ShowProgressBar() => _panel.Animator.SetTrigger(ChargerPanel.ProgressBarState);

    public void PlayReactionFilled()
    {
        _panel.Animator.SetTrigger(ChargerPanel.FullState);
        _flyingCharacter.PlayReactionFilled();
    }

    public void PlayReactionQuib() => _flyingCharacter.PlayReactionQuib();

    public void PlayReactionReset() => _flyingCharacter.PlayReactionReset();

    private void CloseSelector()
    {
        IsSelectorOpen = false;
        _bgShadow.SetBool(BoardShadow.Hide, true);
        ShowCloseButton(status: false, isAnimated: true);
        ResetCharacterPosAndScale();
        ShowProgressBar();
    }
}
