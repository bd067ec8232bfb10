using Fivefold.Engine;
using Fivefold.Engine.Animation;
using Fivefold.Engine.Frames;
using Fivefold.Engine.Nodes;
using Fivefold.Engine.Tweens;
using Fivefold.Engine.Widgets;
using Fivefold.Game.Gameplay.Goals;
using Fivefold.Game.Ui.Widgets;

namespace Fivefold.Game.Gameplay.Results.Transition;

/// <summary>The end of a level: fireworks at night or a dimmed board, and then the empty sky.</summary>
public sealed class ResultTransitionPopupView : Node
{
    public const string TemplateKey = "Popups/PopupTransitionMode";
    public const string InitialAnimationName = "Init";
    public const string LoseAnimationName = "1_Show";
    public const string WinAnimationName = "1_Show_Win_ads_popup";

    private const string ShowTrigger = "Show";
    private const string WinTrigger = "Win";
    private const float GoalScale = 1.2f;

    /// <summary>Long enough for the next popup to arrive or for the curtain to drop.</summary>
    private const float LingerSeconds = 0.6f;

    private readonly Node _backdrop = new() { Anchors = Anchors.Fill };
    private readonly Fireworks _starsParticles = new() { Active = false };
    private readonly Verdict _verdict = new();
    private readonly RowLayout _goalsSpawnPanel = new RowLayout { Spacing = 24 }.Scaled(GoalScale).AtCanvas(540, 1090);
    private readonly Node _goalsMovePanel = new Node().Scaled(GoalScale).AtCanvas(540, 1450);
    private readonly Sky _cover = new() { Alpha = 0 };
    private readonly List<GoalItemView> _spawnedGoals = [];
    private readonly Animator _animator;

    public ResultTransitionPopupView()
    {
        Anchors = Anchors.Window;
        BlocksPointer = true;
        this.With(_backdrop, _starsParticles, _verdict, _goalsSpawnPanel, _goalsMovePanel, _cover);
        _animator = new Animator(this)
            .Add(new AnimatorState(InitialAnimationName, 0.7f, PoseArrival) { Cues = { (0.75f, _verdict.Glitter) } })
            .Add(LoseAnimationName, 1.5f, t =>
            {
                _verdict.PoseSigh(t);
                _cover.Alpha = Ease.InOutSine.Between(0.75f, 1, t);
            })
            .Add(WinAnimationName, 2.4f, t =>
            {
                _verdict.PoseCheer(t);
                _cover.Alpha = Ease.InOutSine.Between(0.87f, 1, t);
            })
            .OnTrigger(ShowTrigger, LoseAnimationName)
            .OnTrigger(WinTrigger, WinAnimationName);
    }

    public event Action? OnViewDestroyed;

    public void SetLocalizationText(string text) => _verdict.ResultText.Text = text;

    /// <summary>A loss leaves the full board in sight. A win hides it, so the fireworks need not redraw it.</summary>
    public void DressFor(bool isWin)
    {
        _backdrop.Add<Node>(isWin ? new Image(Fireworks.NightSky) { Anchors = Anchors.Window } : new Dimmer());
        _verdict.DressFor(isWin);
    }

    public Task AppearingInitialAnimation(CancellationToken token) => _animator.WaitForEnd(InitialAnimationName, token);

    public void SpawnGoalItem(string goalType, bool isCompleted)
    {
        var item = _goalsSpawnPanel.Add(new GoalItemView().Scaled(0));
        item.ScaleTo(1, 0.3f).Eased(Ease.OutBack).Delayed(0.06f * _spawnedGoals.Count);
        item.ShowOutcome(goalType, isCompleted).Forget();
        _spawnedGoals.Add(item);
    }

    /// <summary>Makes room for the character. It completes halfway, while the goals are still moving.</summary>
    public Task MoveGoalsDownAnim()
    {
        _goalsSpawnPanel.Arrange();
        foreach (var item in _spawnedGoals)
        {
            // Out of the row, which would put it back in line.
            item.SetParent(_goalsMovePanel);
            item.MoveTo(item.Position with { Y = 0 }, 1);
        }

        return GameEngine.Current.Frames.Delay(0.5f, Lifetime);
    }

    public Task SetWinStateAsync(CancellationToken token, Action? onCovered)
    {
        _starsParticles.Active = true;
        return Finish(WinTrigger, WinAnimationName, onCovered, token);
    }

    public Task SetLoseStateAsync(CancellationToken token, Action? onCovered) =>
        Finish(ShowTrigger, LoseAnimationName, onCovered, token);

    protected override void OnDestroy()
    {
        // What follows takes some frames to appear, in which the finished board would show again.
        if (Parent.Exists() && _cover.Alpha == 1)
        {
            _cover.SetParent(Parent);
            _cover.SiblingIndex = SiblingIndex;
            _cover.FadeTo(0, 0.15f).Delayed(LingerSeconds).OnComplete(_cover.Destroy);
        }

        OnViewDestroyed?.Invoke();
    }

    private void PoseArrival(float t)
    {
        _backdrop.Alpha = Ease.InOutSine.Between(0, 0.7f, t);
        _verdict.PoseArrival(t);
    }

    private async Task Finish(string trigger, string state, Action? onCovered, CancellationToken token)
    {
        _animator.SetTrigger(trigger);
        await _animator.WaitForEnd(state, token);
        _starsParticles.Active = false;
        onCovered?.Invoke();
    }
}
