using Fivefold.Engine.Frames;
using Fivefold.Game.Contracts.Audio;
using Fivefold.Game.Contracts.Routing;
using Fivefold.Game.Ui.Presenters;

namespace Fivefold.Game.Gameplay.Results.Transition;

/// <summary>Announces a win or a loss and calls back once the board is covered. Its opener closes it.</summary>
public sealed class ResultTransitionPopupPresenter(IPopupsViewsSpawner spawner, IAudioManager audio, FrameLoop frames)
    : PopupPresenter<ResultTransitionPopupView>(spawner)
{
    private const float GoalsShownSeconds = 1;

    private CancellationTokenSource? _cancellation;

    protected override string PopupViewTemplateKey => ResultTransitionPopupView.TemplateKey;

    private bool IsWin => GetRouteParameter<bool>(NavigationParams.Win);

    private Action? BlackScreenShown => GetRouteParameter<Action>(NavigationParams.BlackScreenShown);

    protected override void AfterSpawn()
    {
        base.AfterSpawn();
        PopupView.SetLocalizationText(IsWin ? "Well done!" : "No free space!");
        PopupView.DressFor(IsWin);
        PopupView.OnViewDestroyed += Abort;
        _cancellation = new CancellationTokenSource();
        Play(_cancellation.Token).Forget();
    }

    private async Task Play(CancellationToken token)
    {
        await PopupView.AppearingInitialAnimation(token);
        if (!IsWin)
        {
            await PopupView.SetLoseStateAsync(token, BlackScreenShown);
            return;
        }

        var goals = GetRouteParameter<IReadOnlyDictionary<string, bool>>(NavigationParams.SpawnedLevelGoals);
        foreach (var goalType in goals?.Keys ?? [])
        {
            // The flags trail the counters by a second, but a win has met every goal.
            PopupView.SpawnGoalItem(goalType, isCompleted: true);
        }

        await frames.Delay(GoalsShownSeconds, token);
        await PopupView.MoveGoalsDownAnim();
        audio.PlaySound(AudioParams.WellDone);
        await PopupView.SetWinStateAsync(token, BlackScreenShown);
    }

    /// <summary>Closing destroys the view, so this ends the sequence in either case.</summary>
    private void Abort()
    {
        PopupView.OnViewDestroyed -= Abort;
        _cancellation?.Cancel();
        _cancellation?.Dispose();
        _cancellation = null;
    }
}
