using Fivefold.Engine.Animation;
using Fivefold.Engine.Nodes;
using Fivefold.Engine.Tweens;

namespace Fivefold.Game.Lobby.Curtains;

/// <summary>A cover for the whole window. It keeps presses from the screen beneath until it has gone.</summary>
public abstract class LevelLoadingPopupView : Node
{
    private const string Show = "Show";
    private const string CloseProperty = "Close";

    private readonly Animator _animator;
    private float _dropped;

    protected LevelLoadingPopupView(float showSeconds, float closeSeconds)
    {
        Anchors = Anchors.Window;
        BlocksPointer = true;

        // A curtain that is called back on its way down turns round where it is.
        _animator = new Animator(this)
            .Add("Hidden", 0)
            .Add(Show, showSeconds, t => Coverage = _dropped = Ease.InOutSine.At(t))
            .Add(CloseProperty, closeSeconds, t => Coverage = _dropped * (1 - Ease.InOutSine.At(t)));
    }

    /// <summary>Raised when the view is destroyed, by whomever.</summary>
    public event Action? OnClosePopup;

    /// <summary>How far it is down: 0 hides nothing and 1 everything.</summary>
    public float Coverage { get; private set; }

    public Task DropCurtainAsync(Action onComplete, CancellationToken token) => Play(Show, onComplete, token);

    public Task CloseAsync(Action onComplete, CancellationToken token) => Play(CloseProperty, onComplete, token);

    protected override void OnDestroy() => OnClosePopup?.Invoke();

    private async Task Play(string state, Action onComplete, CancellationToken token)
    {
        await _animator.PlayToEnd(state, token);
        onComplete();
    }
}
