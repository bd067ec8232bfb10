/*
 * Holds the sequence until the backend sign-in succeeds, or returns at once if the player is
 * already authorised. The outcome comes through the manager's events: success sets a flag that the
 * frame loop polls, while a failure picks a popup and leaves the wait running.
 */
using Fivefold.Engine.Frames;
using Fivefold.Game.Contracts.Backend;
using Fivefold.Game.Contracts.Common;
using Fivefold.Game.Contracts.Routing;
using Fivefold.Game.Contracts.Services;
using Fivefold.Game.Startup.Sequence;

namespace Fivefold.Game.Startup.Commands.SignIn;

/// <summary>Waits for the sign-in to the backend, behind a popup from its first failure on.</summary>
public sealed class NorvaneInitializeCommand(
    INorvaneAuthManager authManager,
    INavigation navigation,
    IInternetConnectionChecker connection,
    FrameLoop frames) : StartupCommand
{
    private const string ServiceUnavailable = "HTTP status code: 503";

    private readonly FailurePopup _popup = new(navigation);
    private CancellationToken _cancellationToken;
    private bool _isInitialized;

    protected override async Task RunAsync(CancellationToken token)
    {
        if (authManager.IsAuthorized)
        {
            return;
        }

        _cancellationToken = token;
        authManager.OnLoginFailed += OnAuthFailed;
        authManager.OnLoginSuccess += OnAuthSuccess;
        try
        {
            // Started after the handlers are attached, so an immediate outcome is not missed. It
            // gets no token of ours: cancelling the command ends the wait below, not the sign-in.
            authManager.AuthenticateAsync(CancellationToken.None).Forget();
            await frames.WaitUntil(() => _isInitialized, token);
        }
        finally
        {
            authManager.OnLoginFailed -= OnAuthFailed;
            authManager.OnLoginSuccess -= OnAuthSuccess;
        }
    }

    private void OnAuthSuccess()
    {
        _isInitialized = true;
        _popup.Dismiss();
    }

    private void OnAuthFailed(Exception error)
    {
        // Detaches after the first failure, so later ones neither check the connection again nor
        // change the popup.
        authManager.OnLoginFailed -= OnAuthFailed;
        Explain(error).Forget();
    }

    private async Task Explain(Exception error)
    {
        var isOnline = await connection.CheckInternetConnectionAsync(_cancellationToken);
        // A 503 while online still shows the lost-connection popup; other errors show their
        // message when online.
        if (isOnline && !error.Message.Contains(ServiceUnavailable, StringComparison.Ordinal))
        {
            _popup.ShowError(AnalyticParametersNames.NorvaneErrorMessage, error.Message);
        }
        else
        {
            _popup.ShowLostInternet();
        }
    }
}
