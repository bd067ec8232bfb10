/*
 * Shows one goal and animates its number, its completion and its failure. Init sets the picture
 * and the first number; after that UpdateAmount receives each new amount, counts the label towards
 * it and, on reaching 0, swaps the number for a tick. The number on display lags behind the goal's
 * real counter, so IsCompleted tells what the widget has shown and not what the model holds. The
 * animator poses the tick, cross, glow and picture, while the count is a separate tween.
 */
using System.Globalization;
using System.Numerics;
using Fivefold.Engine.Animation;
using Fivefold.Engine.Frames;
using Fivefold.Engine.Nodes;
using Fivefold.Engine.Text;
using Fivefold.Engine.Tweens;
using Fivefold.Engine.Widgets;
using Fivefold.Game.Gameplay.Pieces;
using Fivefold.Game.Ui;
using Fivefold.Game.Ui.Art;

namespace Fivefold.Game.Gameplay.Goals;

/// <summary>One goal: its picture above the number still to collect, or above a tick or a cross.</summary>
public sealed class GoalItemView : Node, IFlightTarget
{
    private const string Completed = "completed";
    private const string Failed = "failed";
    private const string Win = "win";
    private const float IconY = -38;
    private const float AmountY = 54;

    private readonly Image _goalGlowImage = new Image(null, 190) { Alpha = 0 }.At(0, IconY);
    private readonly Image _iconImage = new(null, 88);
    private readonly Image _goalCompletedImage = new Image(Props.CheckMark, 62) { Active = false }.At(0, AmountY);
    private readonly Image _goalFailedImage = new Image(Props.CrossMark, 62) { Active = false }.At(0, AmountY);
    private readonly Animator _animator;
    private Tween? _count;
    /// <summary>
    /// The target of the latest count, compared in UpdateAmount to recognise a repeated request.
    /// </summary>
    private int _countingTo;
    /// <summary>
    /// The number on display and not the target. A new count starts from here, so an interrupted
    /// one goes on without a jump.
    /// </summary>
    private int _amount;

    public GoalItemView()
    {
        Size = new Vector2(132, 200);
        // The picture sits in a node of its own: the animator scales and shakes the node while
        // Catch scales the image inside it, so the two effects combine and do not overwrite each
        // other.
        GoalCenter = new Node().At(0, IconY).With(_iconImage);
        AmountText = new Label("", TextStyles.Strong.Sized(58), Size.X, 80).At(0, AmountY);
        this.With(_goalGlowImage, GoalCenter, AmountText, _goalCompletedImage, _goalFailedImage);
        _animator = new Animator(this)
            .Add("idle", 0)
            .Add(new AnimatorState(Completed, 0.6f, PoseCompleted) { Cues = { (0, Sparkle) } })
            .Add(Failed, 0.6f, PoseFailed)
            .Add(Win, 0.5f, t => _goalGlowImage.Alpha = Ease.OutQuad.At(t) * 0.5f);
    }

    public string GoalType { get; private set; } = "";

    /// <summary>Set when the count has come down to 0, a second after the goal's counter.</summary>
    public bool IsCompleted { get; set; }

    public Node GoalCenter { get; }

    public Label AmountText { get; }

    /// <summary>Shows a goal. An amount of 0 shows no number.</summary>
    public void Init(string goalType, int amount)
    {
        (GoalType, _amount) = (goalType, amount);
        AmountText.Text = amount > 0 ? amount.ToString(CultureInfo.InvariantCulture) : "";
        _goalCompletedImage.Active = false;
        (_iconImage.Sprite, _goalGlowImage.Sprite) = GoalArt.For(goalType);
    }

    /// <summary>Counts to the new amount, and completes the widget if that is 0. It goes on while hidden.</summary>
    public void UpdateAmount(int amount)
    {
        // A repeat of the target already being counted to is ignored, since restarting would
        // stretch the second over again. With no count running, even an unchanged amount starts
        // one, which ends in the check for completion.
        if (_count is not { IsActive: true } || amount != _countingTo)
        {
            CountAndComplete(amount).Forget();
        }
    }

    /// <summary>Counts the shown number to the new amount within a second. A later count cancels it.</summary>
    public Task StartScoreAnimation(int amount)
    {
        _count?.Kill();
        _countingTo = amount;
        _count = Tween.Value(this, _amount, amount, 1, shown =>
        {
            // The text is written only when the rounded number changes. Counting from 12 to 9, a
            // value of 11.7 still rounds to 12 and does nothing; 11.4 shows 11.
            if ((int)MathF.Round(shown) is var rounded && rounded != _amount)
            {
                _amount = rounded;
                UpdateScoreText();
            }
        });
        return _count.AsTask();
    }

    /// <summary>
    /// Writes 0 as a number, unlike Init, which leaves the label empty for it.
    /// </summary>
    public void UpdateScoreText() => AmountText.Text = _amount.ToString(CultureInfo.InvariantCulture);

    public Task PlayCompletedAnimation()
    {
        _goalCompletedImage.Active = true;
        _animator.SetTrigger(Completed);
        return _animator.WaitForEnd();
    }

    public void PlayFailedAnimation()
    {
        _goalFailedImage.Active = true;
        _animator.SetTrigger(Failed);
    }

    public void PlayGlowAnimation() => _animator.SetTrigger(Win);

    void IFlightTarget.Catch()
    {
        // Ends the bounce of an earlier catch, so that two tweens do not pull at one scale when
        // several balls land in quick succession. The count belongs to the widget and not to the
        // image, so it goes on.
        _iconImage.KillTweens();
        _iconImage.Scaled(1.24f).ScaleTo(1, 0.25f);
    }

    private async Task CountAndComplete(int amount)
    {
        await StartScoreAnimation(amount);
        // Later releases send 0 again for a goal already met; the visible tick keeps the animation
        // from playing twice.
        if (_amount <= 0 && !_goalCompletedImage.Active)
        {
            AmountText.Active = false;
            PlayCompletedAnimation().Forget();
            // Set as the tick starts to appear, without waiting for the animation to end.
            IsCompleted = true;
        }
    }

    private void Sparkle() =>
        this.Burst(Bursts.Sparkles with { Colors = [Theme.Gold, Theme.Go] }, new Vector2(0, AmountY));

    private void PoseCompleted(float t)
    {
        // The sine rises to 1 halfway, where the picture is 1.18 times its size, and falls back.
        // In floating point the sine of pi is not exactly 0, so the last frame is set to 0
        // outright.
        var swell = t < 1 ? MathF.Sin(t * MathF.PI) : 0;
        _goalCompletedImage.Scaled(Ease.OutBack.Between(0, 0.6f, t));
        _goalGlowImage.Alpha = swell;
        GoalCenter.Scaled(1 + (0.18f * swell));
    }

    private void PoseFailed(float t)
    {
        _goalFailedImage.Scaled(Ease.OutBack.Between(0, 0.6f, t));
        // Three full swings to the sides, up to 10 units wide and shrinking to nothing. At t =
        // 1/12 the sine is 1 and the offset is 11/12 of 10, about 9.2. The picture ends centred
        // and dimmed to 0.55.
        GoalCenter.At(MathF.Sin(t * MathF.Tau * 3) * (1 - t) * 10, IconY).Alpha = float.Lerp(1, 0.55f, t);
    }
}
