/*
 * Reports how far the player's move between backends has come, then logs in to the older one if it
 * is still needed. The migration checks decide this before anything is started. A login is started
 * once, and its events either set the flag that the frame loop polls or choose a popup while the
 * wait goes on.
 */
using Fivefold.Engine.Diagnostics;
using Fivefold.Engine.Frames;
using Fivefold.Game.Contracts.Backend;
using Fivefold.Game.Contracts.Common;
using Fivefold.Game.Contracts.Routing;
using Fivefold.Game.Contracts.Services;
using Fivefold.Game.Profile.OlderBackend;
using Fivefold.Game.Startup.Sequence;
using Fivefold.Sdks.PlayFab;

namespace Fivefold.Game.Startup.Commands.SignIn;

/// <summary>Waits for a login to the older backend, if the player has not been moved from there yet.</summary>
public sealed class PlayFabInitializeCommand(
    PlayFabAuthModule playFab,
    INavigation navigation,
    IAnalytics analytics,
    INorvaneAuthManager authManager,
    IInternetConnectionChecker connection,
    INorvaneMigrationChecker migration,
    FrameLoop frames) : StartupCommand
{
    private readonly FailurePopup _popup = new(navigation);
    private CancellationToken _cancellationToken;
    private bool _isInitialized;

    protected override async Task RunAsync(CancellationToken token)
    {
        var isUserMigrated = migration.IsUserMigrated();
        var isIdMigrated = migration.IsUserServerIDMigrated();
        var isForced = migration.IsForceUseNorvane();
        // Both halves must have moved: a migrated user whose server ID has not migrated still
        // counts as unmigrated and goes on to the login check.
        var isMigrated = isUserMigrated && isIdMigrated;
        analytics.SendEvent(AnalyticEventNames.NorvaneLoginFinished, new Dictionary<string, object>
        {
            ["norvane user created"] = authManager.IsNewlyCreatedUser,
            ["norvane migrated checked"] = isMigrated,
        });
        // Ignores the forced switch, so a forced but unmigrated player is reported as "PlayFab"
        // although the login below is skipped.
        analytics.SetUserProperty(AnalyticUserProperties.BackendStatus, isMigrated ? "Norvane" : "PlayFab");
        NorvaneLogger.Log(
            $"IsUserMigrated: {isUserMigrated}, isPlayFabIdMigrated: {isIdMigrated}, isForceUseNorvane: {isForced}");

        if (isForced || isMigrated)
        {
            Log.Info("Skip PlayFab initialization");
        }
        else if (!playFab.IsAuthorized)
        {
            await LogIn(token);
        }
    }

    private async Task LogIn(CancellationToken token)
    {
        _cancellationToken = token;
        // Attached before Initialize, so that an outcome raised during that call still reaches the
        // handlers.
        playFab.OnLoginFailed += PlayfabOnOnAuthFailed;
        playFab.OnLoginSuccess += PlayfabOnOnAuthSuccess;
        try
        {
            analytics.SendEvent(AnalyticEventNames.NorvaneMigrationStarted);
            // Replaces the "PlayFab" value that RunAsync has just set; this command does not
            // change it again after the login.
            analytics.SetUserProperty(AnalyticUserProperties.BackendStatus, "Migration_In_Progress");
            playFab.Initialize();
            await frames.WaitUntil(() => _isInitialized, token);
        }
        finally
        {
            playFab.OnLoginFailed -= PlayfabOnOnAuthFailed;
            playFab.OnLoginSuccess -= PlayfabOnOnAuthSuccess;
        }
    }

    private void PlayfabOnOnAuthSuccess()
    {
        // Ends the wait in LogIn, which tests this flag through the frame loop.
        _isInitialized = true;
        _popup.Dismiss();
    }

    private void PlayfabOnOnAuthFailed(PlayFabError error)
    {
        // The first failure alone is logged and explained. Success stays subscribed, so a later
        // login can still dismiss the popup and end the wait.
        playFab.OnLoginFailed -= PlayfabOnOnAuthFailed;
        Log.Warning($"Detected login issues with error code {error}");
        Explain(error).Forget();
    }

    private async Task Explain(PlayFabError error)
    {
        var isOnline = await connection.CheckInternetConnectionAsync(_cancellationToken);
        // The "or" joins the two codes within one pattern, so being offline is required for both.
        // ServiceUnavailable while online therefore shows the error popup, as does any other code
        // while offline.
        if (!isOnline && error.Error is PlayFabErrorCode.ConnectionError or PlayFabErrorCode.ServiceUnavailable)
        {
            _popup.ShowLostInternet();
        }
        else
        {
            _popup.ShowError(AnalyticParametersNames.PlayfabErrorMessage, error.ErrorMessage);
        }
    }
}
