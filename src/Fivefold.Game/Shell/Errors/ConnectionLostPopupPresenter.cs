using Fivefold.Engine.Frames;
using Fivefold.Game.Contracts.Audio;
using Fivefold.Game.Contracts.Common;
using Fivefold.Game.Contracts.Localization;
using Fivefold.Game.Contracts.Routing;
using Fivefold.Game.Contracts.Services;
using Fivefold.Game.Ui.Presenters;

namespace Fivefold.Game.Shell.Errors;

/// <summary>Keeps the player waiting until a retry finds the internet again, and then closes with true.</summary>
public sealed class ConnectionLostPopupPresenter(
    IPopupsViewsSpawner spawner,
    IInternetConnectionChecker connection,
    IAudioManager audio,
    IL12 texts,
    FrameLoop frames) : PopupPresenter<ConnectionErrorPopupView>(spawner)
{
    private const float RetrySeconds = 1;

    private bool _reconnectionResult;

    protected override string PopupViewTemplateKey => ConnectionErrorPopupView.TemplateKey;

    /// <summary>Replaces the template's texts. It is of use only once the texts have been downloaded.</summary>
    public void SetLocalization() => PopupView.SetLocalization(
        texts["connection_error_popup/connection_lost_text"],
        texts["connection_error_popup/internet_connection_text"],
        texts["connection_error_popup/reconnect_button"]);

    /// <summary>Closes with the outcome of the last retry.</summary>
    public void CloseWithResult() => Close(_reconnectionResult);

    protected override void AfterSpawn()
    {
        PopupView.OnRetryPressed += () => Retry().Forget();
        base.AfterSpawn();
        analytics.SendEvent(AnalyticEventNames.ConnectionLostInternetPopupShown);
    }

    private async Task Retry()
    {
        audio.PlaySound(AudioParams.GeneralTap);
        PopupView.SetRetryButtonInteractability(false);
        _reconnectionResult = await connection.CheckInternetConnectionAsync();

        // A sign-in that succeeds meanwhile closes the popup, which ends the retry here.
        await frames.Delay(RetrySeconds, PopupView.Lifetime);
        if (_reconnectionResult)
        {
            CloseWithResult();
        }
        else
        {
            PopupView.SetRetryButtonInteractability(true);
        }
    }
}
