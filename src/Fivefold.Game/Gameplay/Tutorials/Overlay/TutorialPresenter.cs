using Fivefold.Engine.Frames;
using Fivefold.Game.Contracts.Services;
using Fivefold.Game.Gameplay.State;
using Fivefold.Game.Ui.Presenters;

namespace Fivefold.Game.Gameplay.Tutorials.Overlay;

/// <summary>The frame of every tutorial: a script on the live level, open until that level is left.</summary>
public abstract class TutorialPresenter<TView>(TutorialServices services) : PopupPresenter<TView>(services.Spawner)
    where TView : TutorialOverlayView
{
    private CancellationTokenSource? _cancellationTokenSource;
    private int _tutorialStepCount;

    protected TutorialServices Services { get; } = services;

    /// <summary>Cancelled when the popup closes, which ends the script at its current wait.</summary>
    protected CancellationToken Closing { get; private set; }

    protected TutorHand Hand => field ??= PopupView.TutorHandTemplate.Create();

    /// <summary>The tutorial's name in analytics events.</summary>
    protected abstract string TutorialType { get; }

    /// <summary>Followed by a step's number, the preference that marks this step as reported.</summary>
    protected abstract string TutorialStepKey { get; }

    /// <summary>Hands the panels that the route carries to the view.</summary>
    protected abstract void LiftPanels();

    /// <summary>The tutorial's own steps.</summary>
    protected abstract Task Teach();

    protected override void AfterSpawn() => RunScript().Forget();

    protected override Task BeforeClose()
    {
        Services.Game.State.RemoveListener(OnChangeState);
        return base.BeforeClose();
    }

    protected override Task OnClose()
    {
        (var source, _cancellationTokenSource) = (_cancellationTokenSource, null);
        source?.Cancel();
        source?.Dispose();
        return base.OnClose();
    }

    protected virtual void StopPointing()
    {
        Hand.Hide();
        PopupView.ShowPrompt(null);
    }

    protected Task WaitUntil(Func<bool> condition) => Services.Frames.WaitUntil(condition, Closing);

    /// <summary>Waits until the announcement of the goals has got past a normalised time.</summary>
    protected async Task WaitForIntro(float progress)
    {
        await WaitUntil(() => PopupView.TopPanelAnimator.NormalizedTime > progress);
        PopupView.SendTopPanelToBack();
    }

    /// <summary>Waits for a press anywhere on the overlay, which counts as a step.</summary>
    protected async Task WaitForTap()
    {
        var isClickedToContinue = false;
        PopupView.PointerClickDetector.Active = true;
        PopupView.OnPointerDownEvent += Continue;
        await WaitUntil(() => isClickedToContinue);
        PopupView.OnPointerDownEvent -= Continue;
        PopupView.PointerClickDetector.Active = false;
        StepCompletedAnalytics();

        void Continue() => isClickedToContinue = true;
    }

    /// <summary>Counts a step. Each is reported once per installation, however often the level is played.</summary>
    protected void StepCompletedAnalytics()
    {
        var step = ++_tutorialStepCount;
        var key = $"{TutorialStepKey}{step}";
        if (Services.Preferences.GetInt(key) == step)
        {
            return;
        }

        analytics.SendEvent(AnalyticEventNames.TutorialCompleted, new Dictionary<string, object>
        {
            [AnalyticParametersNames.Type] = TutorialType,
            [AnalyticParametersNames.Step] = step,
        });
        Services.Preferences.SetInt(key, step);
    }

    private async Task RunScript()
    {
        _cancellationTokenSource = new CancellationTokenSource();
        Closing = _cancellationTokenSource.Token;
        Services.Game.State.AddListener(OnChangeState);
        Closing.ThrowIfCancellationRequested();

        LiftPanels();
        analytics.SendEvent(AnalyticEventNames.TutorialStarted, AnalyticParametersNames.Type, TutorialType);
        await Teach();
        await WaitUntil(Services.Goals.IsAllGoalsCompleted);
        PopupView.HideGoalsPanel();
        PopupView.ShowPrompt(null);
    }

    private void OnChangeState(GameState state)
    {
        if (state == GameState.ToLobby)
        {
            Close();
        }
        else if (state is GameState.GameWin or GameState.GameLose)
        {
            // A lost level stays open under the journey screen, through which the hand would show.
            StopPointing();
        }
    }
}
