/*
 * Runs the sign-in as a loop that ends with a success or, after Dispose, with the next failure.
 * AuthenticateAsync and the session handler's OnReauthenticate both start
 * AuthenticateRequestAsync, and _authProcessing keeps a second loop from starting beside the
 * first. A failure goes to HandleAuthFailed, which tells the listeners, waits for a growing,
 * partly random time and makes the next attempt; a success resets the state, starts the session
 * timer and then raises OnLoginSuccess. The retries run detached, so the task from
 * AuthenticateAsync covers the first attempt at most, and the outcome is learned from the events.
 */
using System.Globalization;
using Fivefold.Engine;
using Fivefold.Engine.Diagnostics;
using Fivefold.Engine.Frames;
using Fivefold.Game.Backend.Calls;
using Fivefold.Game.Backend.Sessions;
using Fivefold.Game.Contracts.Backend;
using Fivefold.Game.Contracts.Services;
using Fivefold.Game.Core.Helpers;
using Norvane.Protocol.Functional.Auth.V1;

namespace Fivefold.Game.Backend.SignIn;

/// <summary>Signs in, tries again until it succeeds, and signs in anew when the session has expired.</summary>
public sealed class NorvaneAuthManager(
    GameEngine engine,
    NorvaneClientAPI api,
    SignInOptions options,
    RequestInfoProvider requestInfo,
    RequestTimeTracker timeTracker,
    INorvaneSessionExpirationHandler sessionExpirationHandler,
    IAnalytics analytics) : INorvaneAuthManager, IDisposable
{
    private const int BaseDelayMilliseconds = 200;
    private const int MaxDelayCapMilliseconds = 5000;
    private const int FailuresPerChannel = 3;

    /// <summary>
    /// Failures since the last success. It sets the length of the wait and decides when
    /// StartChannel is called.
    /// </summary>
    private int _authRequestAttempt;
    private bool _authProcessing;
    private bool _isDisposed;

    public event Action<Exception>? OnLoginFailed;

    public event Action? OnLoginSuccess;

    public bool IsAuthorized => !string.IsNullOrEmpty(api.UserId);

    public bool IsNewlyCreatedUser => api.IsNewlyCreatedUser;

    public string? UserId => api.UserId;

    public Includes? Includes { get; private set; }

    public DateTime UserCreationDate => api.UserCreationDate;

    public Task AuthenticateAsync(CancellationToken cancellationToken = default)
    {
        if (_authProcessing)
        {
            return Task.CompletedTask;
        }

        _authProcessing = true;
        // Done only here, so retries and renewed sign-ins keep the environment that was chosen
        // now.
        TaskHelpers.SafeInvoke(options.SetUpEnvironment);
        // Removing it first keeps a single subscription when AuthenticateAsync is called again
        // after an earlier sign-in.
        sessionExpirationHandler.OnReauthenticate -= Reauthenticate;
        sessionExpirationHandler.OnReauthenticate += Reauthenticate;
        return AuthenticateRequestAsync(cancellationToken);
    }

    public void Dispose()
    {
        _isDisposed = true;
        sessionExpirationHandler.OnReauthenticate -= Reauthenticate;
    }

    private void Reauthenticate()
    {
        if (!_authProcessing)
        {
            _authProcessing = true;
            AuthenticateRequestAsync(CancellationToken.None).Forget();
        }
    }

    private async Task AuthenticateRequestAsync(CancellationToken cancellationToken)
    {
        try
        {
            analytics.SendEvent(AnalyticEventNames.NorvaneLoginStarted);
            var request = CreateAuthRequest();
            var startRequestTime = timeTracker.Now;
            var response = await api.AuthenticateAsync(request, cancellationToken);
            var requestTime =
                timeTracker.CalculateRequestTimeSeconds(startRequestTime, "NorvaneAuthManager.AuthenticateAsync");
            // Set before the success is announced, as a listener may ask NorvaneMigrationChecker,
            // which reads it and throws while it is null.
            Includes = response.Includes;
            HandleAuthSucceed(response.Session, requestTime);
        }
        catch (Exception error)
        {
            HandleAuthFailed(error, cancellationToken).Forget();
        }
    }

    private AuthenticateRequest CreateAuthRequest() => options.Complete(requestInfo.GetAuthenticationRequestInfo());

    private void HandleAuthSucceed(Session session, float requestTime)
    {
        // Read before anything is reset: if the session is missing, the exception reaches the
        // catch in AuthenticateRequestAsync while the sign-in still counts as running, and it is
        // tried again.
        var expiry = session.ExpiredAt.ToUtcSeconds();
        // Cleared before the listeners run, so that one of them can start a new sign-in.
        _authProcessing = false;
        _authRequestAttempt = 0;
        sessionExpirationHandler.RunSessionRefreshTimer(expiry);

        // One by one, so that a listener that throws neither fails the sign-in nor hides it from the others.
        foreach (var listener in Delegate.EnumerateInvocationList(OnLoginSuccess))
        {
            TaskHelpers.SafeInvoke(listener);
        }

        NorvaneLogger.LogReleaseBuild(string.Format(
            CultureInfo.InvariantCulture,
            "Login success!\nUserId: {0}\nRequest time: {1}sec\nSession expires at: {2:HH:mm:ss}",
            UserId,
            requestTime,
            requestInfo.GetDateTimeFromUnixTimeStamp(session.ExpiredAt.Seconds)));
    }

    private async Task HandleAuthFailed(Exception error, CancellationToken cancellationToken)
    {
        if (_isDisposed)
        {
            return;
        }

        RpcExceptionHandler.PrintRpcExceptionDetails(error);
        var delaySeconds = CalculateExponentialDelay().TotalSeconds;
        _authRequestAttempt++;
        Log.Error($"{NorvaneLogger.Prefix} Will retry auth in {delaySeconds} seconds");
        foreach (var listener in Delegate.EnumerateInvocationList(OnLoginFailed))
        {
            TaskHelpers.SafeInvoke(listener, error);
        }

        try
        {
            await engine.Frames.Delay((float)delaySeconds, cancellationToken);
        }
        catch (OperationCanceledException) when (cancellationToken.IsCancellationRequested)
        {
            // The caller's token only cuts this wait short: nothing but a success ends the attempts.
        }

        if (_isDisposed)
        {
            return;
        }

        // True after the third, sixth and ninth failure in a row, so the attempt that follows goes
        // out after StartChannel.
        if (_authRequestAttempt % FailuresPerChannel == 0)
        {
            TaskHelpers.SafeInvoke(api.StartChannel);
        }

        // The caller's token is dropped, since one that is already cancelled would spoil the
        // further attempts too.
        await AuthenticateRequestAsync(CancellationToken.None);
    }

    private TimeSpan CalculateExponentialDelay()
    {
        // The first failure gives a ceiling of 200 and a wait of 100 ms plus up to 100 at random.
        // The sixth would give 6400, is capped at 5000 and waits 2500 plus up to 2500. Pow works
        // in doubles, so a long run of failures meets the cap before the cast and cannot overflow
        // it.
        var ceiling = (int)Math.Min(MaxDelayCapMilliseconds, Math.Pow(2, _authRequestAttempt) * BaseDelayMilliseconds);
        var half = ceiling / 2;

        // The cosmetic generator, so that a bad connection cannot change the level that a seed deals.
        return TimeSpan.FromMilliseconds(half + engine.CosmeticRandom.Next(half));
    }
}
