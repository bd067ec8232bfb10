/*
 * Shows the loading popup while the command sequence runs, then opens the journey and fades out.
 * The bar measures time, not work: it creeps towards 98% until the sequence reports 100, and a
 * faster fill then takes over and navigates when it is full. Both fills share one progress value,
 * so the bar never jumps back.
 */
using Fivefold.Engine.Diagnostics;
using Fivefold.Engine.Frames;
using Fivefold.Game.Contracts.Routing;
using Fivefold.Game.Startup.Sequence;
using Fivefold.Game.Ui.Presenters;

namespace Fivefold.Game.Startup.Loader;

/// <summary>Runs the start-up commands behind a bar that fills by itself, and hands over to the journey.</summary>
public sealed class LobbyLoaderPresenter(
    IPopupsViewsSpawner spawner, ICommandSequence commandSequence, FrameLoop frames)
    : PopupPresenter<LobbyLoaderPopupView>(spawner)
{
    private const float WaitingFill = 0.98f;
    /// <summary>
    /// In bar lengths per second: from 0 to 0.98 takes about 6.5 seconds, after which the bar
    /// stands still until the commands end.
    /// </summary>
    private const float WaitingSpeed = 0.15f;
    private const float FinishingSpeed = 1;

    private CancellationTokenSource? _cancellationTokenSource;
    private float _loadingProgressValue;
    private double _spawnTime;

    protected override string PopupViewTemplateKey => LobbyLoaderPopupView.TemplateKey;

    protected override void AfterSpawn()
    {
        base.AfterSpawn();
        // Subscribed before Execute, which may raise progress before it returns.
        commandSequence.OnProgressChanged += OnProgressChanged;
        _spawnTime = frames.RealTime;
        StartFill(WaitingFill, WaitingSpeed, onComplete: null);
        commandSequence.Execute();
    }

    protected override Task OnClose()
    {
        // Runs from the spawn to the close, so the figure includes the last fill and the
        // navigation as well as the commands.
        Log.Info($"Execution Time: {(long)((frames.RealTime - _spawnTime) * 1000)} ms");
        _cancellationTokenSource?.Cancel();
        commandSequence.OnProgressChanged -= OnProgressChanged;
        return base.OnClose();
    }

    private void OnProgressChanged(int progress)
    {
        // The sequence reports 0 until its last command has ended. Failed commands count as ended,
        // so the journey opens after them too.
        if (progress >= 100)
        {
            StartFill(1, FinishingSpeed, () => NavigateToLobby().Forget());
        }
    }

    /// <summary>Takes the bar over from the fill that is running.</summary>
    private void StartFill(float fillValue, float speed, Action? onComplete)
    {
        _cancellationTokenSource?.Cancel();
        _cancellationTokenSource = new CancellationTokenSource();
        LoadProgress(fillValue, speed, _cancellationTokenSource.Token, onComplete).Forget();
    }

    private async Task LoadProgress(float fillValue, float speed, CancellationToken token, Action? onComplete)
    {
        while (_loadingProgressValue < fillValue)
        {
            // Continues from the shared value: commands that end after 3 seconds leave it near
            // 0.45, and the last fill then needs about 0.55 seconds. The final step may pass 1,
            // which the view caps.
            _loadingProgressValue += frames.DeltaTime * speed;
            PopupView.SetProgressBarValue(_loadingProgressValue);
            await frames.NextFrame(token);
        }

        onComplete?.Invoke();
    }

    private async Task NavigateToLobby()
    {
        await navigation.Navigate(
            NavigationRoutes.JourneyPopup, new() { [NavigationParams.SendLoadingComplete] = true });
        // Follows the awaited navigation, so the fade uncovers the journey; the presenter closes
        // once the fade has ended.
        PopupView.Close(Close);
    }
}
