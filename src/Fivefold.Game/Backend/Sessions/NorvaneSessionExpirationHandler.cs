/*
 * Counts a backend session down on the server's clock, with one timer at a time.
 * RunSessionRefreshTimer, called after a sign-in or by RefreshSession, cancels the previous timer
 * and starts a detached loop that first syncs the clock and then waits second by second until a
 * minute before expiry. TimerEndLogic then tries a refresh: success starts the next timer and ends
 * this one through its token, while failure lets the countdown run out and raises
 * OnReauthenticate, on which NorvaneAuthManager signs in again.
 */
using Fivefold.Engine;
using Fivefold.Engine.Frames;
using Fivefold.Game.Backend.Calls;
using Fivefold.Game.Contracts.Backend;
using Fivefold.Game.Core.Helpers;
using Norvane.Protocol.Functional.Auth.V1;

namespace Fivefold.Game.Backend.Sessions;

/// <summary>Refreshes the session a minute before it expires, or else asks for a new sign-in once it has.</summary>
public sealed class NorvaneSessionExpirationHandler(
    GameEngine engine, NorvaneClientAPI api, IServerDateTimeProvider serverDateTimeProvider)
    : INorvaneSessionExpirationHandler, IDisposable
{
    private const float CountdownStepSeconds = 1;
    private const float SyncRetrySeconds = 10;

    private static readonly TimeSpan RefreshLead = TimeSpan.FromMinutes(1);

    private CancellationTokenSource? _sessionRefreshTimerCts;
    private TimeSpan? _sessionExpirationCountDown;

    public event Action? OnReauthenticate;

    public string GetSessionExpirationCountDown => _sessionExpirationCountDown?.ToFullUiString() ?? "";

    private DateTime CurrentTime => serverDateTimeProvider.UtcNow;

    public void RunSessionRefreshTimer(DateTime timerEnd)
    {
        // The old timer has to be cancelled first, or two loops would write the countdown and both
        // could raise OnReauthenticate.
        AbortSessionRefreshExpirationTimer();
        _sessionRefreshTimerCts = new CancellationTokenSource();
        RunSessionRefreshExpirationTimer(timerEnd, _sessionRefreshTimerCts.Token).Forget();
    }

    public async Task<bool> RefreshSession()
    {
        try
        {
            var token = api.SessionRefreshToken ?? throw new InvalidOperationException("There is no session yet.");
            var response = await api.RefreshSessionAsync(new SessionRefreshRequest { RefreshToken = token });
            var expiry = response.Session.ExpiredAt.ToUtcSeconds();
            // When the running timer itself asked for this refresh, this call cancels its token,
            // which TimerEndLogic checks as soon as the refresh returns.
            RunSessionRefreshTimer(expiry);
            NorvaneLogger.Log($"Session refreshed! New session expires at: {engine.Clock.ToLocal(expiry):HH:mm:ss}");
            return true;
        }
        catch (Exception error)
        {
            RpcExceptionHandler.PrintRpcExceptionDetails(error);
            return false;
        }
    }

    public void Dispose() => AbortSessionRefreshExpirationTimer();

    private void AbortSessionRefreshExpirationTimer()
    {
        _sessionRefreshTimerCts?.Cancel();
        _sessionRefreshTimerCts?.Dispose();
        _sessionRefreshTimerCts = null;
    }

    private async Task RunSessionRefreshExpirationTimer(DateTime sessionExpirationTime, CancellationToken token)
    {
        await SyncServerTime(token);
        // With an expiry of 12:00:00 this loop counts up to and including 11:59:00. A session with
        // less than a minute left skips it and is refreshed at once.
        while (CurrentTime <= sessionExpirationTime - RefreshLead)
        {
            await CountOneStep(sessionExpirationTime, token);
        }

        await TimerEndLogic(sessionExpirationTime, token);
    }

    private async Task TimerEndLogic(DateTime sessionExpirationTime, CancellationToken token)
    {
        // False when the expiry has already passed, for instance because the clock jumped over the
        // last minute; then only a new sign-in is asked for.
        if (CurrentTime < sessionExpirationTime)
        {
            NorvaneLogger.Log("Session will be expired soon! Refreshing session...!");

            // A refresh that works replaces this timer. After one that fails, the session is used to its end.
            await RefreshSession();
            token.ThrowIfCancellationRequested();
            while (CurrentTime < sessionExpirationTime)
            {
                await CountOneStep(sessionExpirationTime, token);
            }
        }

        NorvaneLogger.Log("Session has been expired! Auth new session...!");
        OnReauthenticate?.Invoke();
    }

    private async Task SyncServerTime(CancellationToken token)
    {
        while (!await serverDateTimeProvider.Sync())
        {
            await engine.Frames.Delay(SyncRetrySeconds, token);
        }

        // Sync takes no token, so a timer that was replaced while it waited for the clock is
        // stopped here, before it counts.
        token.ThrowIfCancellationRequested();
    }

    private Task CountOneStep(DateTime sessionExpirationTime, CancellationToken token)
    {
        _sessionExpirationCountDown = sessionExpirationTime - CurrentTime;
        return engine.Frames.Delay(CountdownStepSeconds, token);
    }
}
