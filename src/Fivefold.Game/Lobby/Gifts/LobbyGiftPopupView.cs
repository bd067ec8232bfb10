/*
 * Plays a gift's opening, idling and closing through one animator. Open runs into Idle by itself;
 * a press during it switches to Skip, which hurries through the rest and runs into IdleSkip. The
 * collect button and a later press both lead to Close, which plays the closing state once and then
 * raises OnClosePopup. ShowOpening spreads one progress value over backdrop, present, button and
 * text, so the normal and the hurried opening share the same timeline.
 */
using Fivefold.Engine.Animation;
using Fivefold.Engine.Input;
using Fivefold.Engine.Nodes;
using Fivefold.Engine.Rendering;
using Fivefold.Engine.Text;
using Fivefold.Engine.Tweens;
using Fivefold.Engine.Widgets;
using Fivefold.Game.Contracts.Gameplay;
using Fivefold.Game.Ui;
using Fivefold.Game.Ui.Art;
using Fivefold.Game.Ui.Sounds;
using Fivefold.Game.Ui.Widgets;
using SkiaSharp;

namespace Fivefold.Game.Lobby.Gifts;

/// <summary>A present that opens. A first press skips the opening, and any press after it closes the popup.</summary>
public sealed class LobbyGiftPopupView : Node, IPressHandler
{
    public const string TemplateKey = "Popups/LobbyGiftPopup";

    private const string SkinPrefix = "skin_";
    private const string Idle = "Idle";
    private const string IdleSkip = "Idle_skip";
    private const string SkipState = "Skip";
    private const string CloseState = "Close";

    private static readonly Sprite Spotlight = Painting.Backdrop(PaintSpotlight);

    // Opaque, so that the staircase neither shows through the rays nor is drawn beneath them.
    private static readonly Sprite Night = new((canvas, bounds) =>
    {
        Spotlight.Paint(canvas, bounds);
        SkyArt.PaintStars(canvas, bounds);
    })
    {
        IsOpaque = true,
    };

    private readonly Image _backdrop = new(Night) { Anchors = Anchors.Window, BlocksPointer = true };
    private readonly GiftBox _present = new();
    private readonly Label _rewardText = new("Meet new ball!", TextStyles.Headline.Sized(100), 960, 150);
    private readonly PillButton _collectButton = new("Collect", Tone.Green, 520, 150);
    private readonly Animator _animator;
    private Routine? _closeRoutine;
    private bool _isSkipPressed;
    /// <summary>
    /// The progress that Open last reached. Skip starts from it, so the picture does not jump: from
    /// 0.3, the middle of Skip shows 0.65.
    /// </summary>
    private float _opened;

    public LobbyGiftPopupView()
    {
        Anchors = Anchors.Fill;
        this.With(_backdrop, _present.AtCanvas(540, 1200), _rewardText.AtCanvas(540, 400));
        Add(_collectButton.AtCanvas(540, 1600)).Clicked += Close;
        ButtonTapSoundComponent.AddTo(_collectButton);
        // Skip reads _opened without writing it, since its interpolation needs a fixed starting
        // point.
        _animator = new Animator(this)
            .Add(new AnimatorState("Open", 2, t => ShowOpening(_opened = t)) { Next = Idle })
            .Add(new AnimatorState(SkipState, 0.2f, t => ShowOpening(float.Lerp(_opened, 1, t))) { Next = IdleSkip })
            .Add(new AnimatorState(Idle, 2.4f, _present.ShowFloating) { Loops = true })
            .Add(new AnimatorState(IdleSkip, 2.4f, _present.ShowFloating) { Loops = true })
            .Add(CloseState, 0.25f, ShowClosing);
    }

    /// <summary>Raised when the closing animation has ended.</summary>
    public event Action? OnClosePopup;

    /// <summary>
    /// Both idle states count, as the name depends on whether the opening was skipped.
    /// </summary>
    public bool IsCurrentAnimStateIdle => _animator.CurrentState is Idle or IdleSkip;

    /// <summary>Shows the ball of a reward such as "skin_red".</summary>
    public void SetNewBallSprite(string skinName) =>
        _present.RewardImage.Sprite = BallArt.Whole(BallColors.FromName(skinName.Replace(SkinPrefix, "")));

    public void ShowChargerGift()
    {
        _present.WrapCharger();
        _rewardText.Text = "Meet new booster!";
    }

    /// <summary>
    /// The routine is kept and not cleared, so the button and a press on the popup may both call
    /// this, and the closing still plays and reports once.
    /// </summary>
    public void Close() => _closeRoutine ??= this.StartRoutine(async token =>
    {
        await _animator.PlayToEnd(CloseState, token);
        OnClosePopup?.Invoke();
    });

    /// <summary>Hurries the opening. A closing popup ignores it, or its closing would never end.</summary>
    public void Skip()
    {
        if (_closeRoutine is null)
        {
            // Leaving Open for Skip still passes the moment at which the lid comes off, so the
            // confetti is not lost.
            _animator.SetTrigger(SkipState);
        }
    }

    void IPressHandler.OnPress(PointerEvent pointer)
    {
        // The flag matters while Skip is still running: the state is not idle yet, but a second
        // press should close. If the opening has ended by itself, even the first press closes.
        if (_isSkipPressed || IsCurrentAnimStateIdle)
        {
            Close();
        }
        else
        {
            Skip();
            _isSkipPressed = true;
        }
    }

    private static void PaintSpotlight(SKCanvas canvas, SKRect bounds)
    {
        SKColor[] colors = [0xFF8650A8, Theme.Dusk, Theme.Night];
        canvas.Box(bounds, 0, Brush.Radial(bounds.MidX, bounds.MidY - 180, 1150, colors, [0, 0.4f, 1]));
    }

    private void ShowOpening(float t)
    {
        // Over the two seconds of Open, the backdrop is in after 0.4 seconds, the button appears
        // from 0.16 to 0.48 and the text from 1.32 to 1.72. The button can thus be pressed well
        // before the reward is named.
        _backdrop.Alpha = Ease.InOutSine.Between(0, 0.2f, t);
        _present.ShowOpening(t);
        _collectButton.Scaled(Ease.OutBack.Between(0.08f, 0.24f, t));
        _rewardText.Scaled(Ease.OutBack.Between(0.66f, 0.86f, t));
    }

    private void ShowClosing(float t)
    {
        Alpha = 1 - Ease.InQuad.At(t);
        // Shrinks the whole present to 0.8 of its size. The opening scales the nodes inside it
        // instead, so a closing that interrupts it keeps their pose.
        _present.Scaled(1 - (0.2f * Ease.InQuad.At(t)));
    }
}
