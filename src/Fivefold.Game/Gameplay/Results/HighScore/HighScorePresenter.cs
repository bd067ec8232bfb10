/*
 * Fills in the popup's title, plays the record sound and starts a timer as soon as the view has
 * spawned. The timer runs unawaited and closes the popup by itself, without a tap.
 */
using Fivefold.Engine.Frames;
using Fivefold.Game.Contracts.Audio;
using Fivefold.Game.Contracts.Localization;
using Fivefold.Game.Contracts.Routing;
using Fivefold.Game.Gameplay.State;
using Fivefold.Game.Ui.Presenters;

namespace Fivefold.Game.Gameplay.Results.HighScore;

/// <summary>Announces a new record for a few seconds.</summary>
public sealed class HighScorePresenter(
    IPopupsViewsSpawner spawner, IAudioManager audio, GameStatsModel stats, IL12 texts, FrameLoop frames)
    : PopupPresenter<HighScorePopupView>(spawner)
{
    private const float ShownSeconds = 3.5f;

    private readonly GameStatsModel _stats = stats;

    protected override string PopupViewTemplateKey => HighScorePopupView.TemplateKey;

    protected override void AfterSpawn()
    {
        base.AfterSpawn();
        PopupView.SetLocalization(texts["high_score_popup/new_record_panel"]);
        audio.PlaySound(AudioParams.HighScoreInEndGame);
        CloseLater().Forget();
    }

    private async Task CloseLater()
    {
        // The view's Lifetime is the token, so the wait does not outlast a view that goes earlier.
        await frames.Delay(ShownSeconds, PopupView.Lifetime);
        Close();
    }
}
