/*
 * Draws a tab as icon and caption over a plate that appears when the tab is selected. One animator
 * flag holds the selection, and SetState keeps it opposite to the button's interactable state. A
 * press selects the tab at once and then raises OnClick; deselecting the other tabs is left to the
 * bar.
 */
using System.Numerics;
using Fivefold.Engine.Animation;
using Fivefold.Engine.Nodes;
using Fivefold.Engine.Rendering;
using Fivefold.Engine.Text;
using Fivefold.Engine.Tweens;
using Fivefold.Engine.Widgets;
using Fivefold.Game.Ui;
using Fivefold.Game.Ui.Art;

namespace Fivefold.Game.Lobby.TabBar;

/// <summary>One tab. The selected tab is the one that cannot be pressed.</summary>
public sealed class ButtonBottomPanelView : Node
{
    private const string ActivatedOrNot = "ActivatedOrNot";
    private const string Show = "Show";
    private const string Close = "Close";
    private const float Width = 258;
    private const float Height = 72;
    private const float IconSide = 42;
    private const float IconGap = 12;

    private static readonly Sprite Plate = Surfaces.ButtonFace(Tone.Lilac);

    private readonly Button _btn = new Button().Sized(Width, LobbyBottomPanelView.Height);
    private readonly Image _plate = new(Plate, Width, Height);
    private readonly Image _icon;
    private readonly Label _btnText;
    private readonly Animator _btnAnimator;

    public ButtonBottomPanelView(string caption, Sprite icon)
    {
        Name = caption;
        Size = _btn.Size;
        _icon = new Image(icon, IconSide);
        _btnText = new Label(caption, TextStyles.OnSky.Sized(34), 170, Height);
        // The caption sits (42 + 12) / 2 = 27 right of the centre. If it is 100 wide, OnLayout
        // puts the icon at -56, and the pair spans -77 to 77.
        Add(_btn.With(_plate, _icon, _btnText.At((IconSide + IconGap) / 2, 0))).Clicked += ClickButton;
        _btnAnimator = new Animator(this)
            .Add(Close, 0.12f, t => ShowSelected(1 - t))
            .Add(Show, 0.24f, t => ShowSelected(Ease.OutBack.At(t)))
            .OnBool(ActivatedOrNot, whenTrue: Show, whenFalse: Close);
        // Jumps to the end of the closing clip, so a new tab starts out unselected without a
        // visible fade.
        _btnAnimator.Play(Close, normalizedTime: 1);
    }

    public event Action? OnClick;

    public bool IsSelected => _btnAnimator.GetBool(ActivatedOrNot);

    /// <summary>True lets the tab be pressed; false selects it.</summary>
    public void SetState(bool state)
    {
        _btn.Interactable = state;
        _btnAnimator.SetBool(ActivatedOrNot, !state);
    }

    public void SetLocalization(string? text) => _btnText.Text = text;

    public Vector2 GetButtonPosition() => _btn.WorldPosition;

    public void ClickButton()
    {
        // Selected before the event, so handlers already see IsSelected as true.
        SetState(false);
        OnClick?.Invoke();
    }

    // Icon and caption are centred together, however long the caption is.
    protected override void OnLayout() => _icon.At(-(_btnText.MeasuredSize.X + IconGap) / 2, 0);

    private void ShowSelected(float amount)
    {
        // The opening ease overshoots 1, which the scale follows but the opacity must not: an
        // amount of 1.1 gives scale 1.02 and alpha 1. At 0 the plate is invisible at scale 0.8,
        // and icon and caption stay at 0.7.
        _plate.Scaled(float.Lerp(0.8f, 1, amount)).Alpha = Math.Min(amount, 1);
        _icon.Alpha = _btnText.Alpha = float.Lerp(0.7f, 1, _plate.Alpha);
    }
}
