using System.Numerics;
using Fivefold.Engine.Animation;
using Fivefold.Engine.Frames;
using Fivefold.Engine.Nodes;
using Fivefold.Engine.Text;
using Fivefold.Engine.Tweens;
using Fivefold.Game.Ui;
using Fivefold.Game.Ui.Widgets;

namespace Fivefold.Game.Startup.Loader;

/// <summary>The first screen: the game's name on the evening sky, over a progress bar.</summary>
public sealed class LobbyLoaderPopupView : Node
{
    public const string TemplateKey = "Splash/LobbyLoaderPopup";

    private const string OpenState = "open";
    private const string CloseProperty = "close";
    private const float LogoRise = 140;

    private readonly Sky _sky = new() { BlocksPointer = true };
    private readonly Node _title = new Node { Anchors = Anchors.Fill }.With(new TitleLogo().AtCanvas(540, 800));
    private readonly Node _progress = new() { Anchors = Anchors.Fill };
    private readonly Animator _animator;

    public LobbyLoaderPopupView()
    {
        Anchors = Anchors.Fill;
        this.With(_sky, _title, _progress.With(ProgressBar.AtCanvas(540, 1432), ProgressText.AtCanvas(540, 1520)));
        _animator = new Animator(this).Add(OpenState, 0.35f, PoseOpening).Add(CloseProperty, 0.55f, PoseClosing);
    }

    public ProgressBar ProgressBar { get; } = new();

    public Label ProgressText { get; } = new("0%", TextStyles.OnSky);

    /// <summary>Shows a value from 0 to 1; one outside counts as the nearer end.</summary>
    public void SetProgressBarValue(float value)
    {
        ProgressBar.FillAmount = value;
        ProgressText.Text = $"{(int)(ProgressBar.FillAmount * 100)}%";
    }

    /// <summary>Fades away and then calls back, unless the view is destroyed first.</summary>
    public void Close(Action onClose) => PlayClose(onClose).Forget();

    private async Task PlayClose(Action onClose)
    {
        await _animator.PlayToEnd(CloseProperty);
        onClose();
    }

    private void PoseOpening(float progress)
    {
        _title.Alpha = _progress.Alpha = progress;
        _title.Position = new Vector2(0, 40 * (1 - Ease.OutBack.At(progress)));
    }

    /// <summary>The name floats off first, so that it never shows through the screen that the sky uncovers.</summary>
    private void PoseClosing(float progress)
    {
        var leaving = Math.Min(progress * 2, 1);
        _title.Alpha = _progress.Alpha = 1 - leaving;
        _title.Position = new Vector2(0, -LogoRise * Ease.InQuad.At(leaving));
        _sky.Alpha = Math.Min(2 - (progress * 2), 1);
    }
}
