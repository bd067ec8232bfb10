/*
 * Sends a request to the configured address and keeps the outcome as the connection state.
 * Initialize starts a loop that probes, waits and probes again until Dispose cancels it; other
 * code can ask for a probe at any time through CheckInternetConnectionAsync. Both ways share one
 * state, and MoveTo reports its changes.
 */
using Fivefold.Engine.Diagnostics;
using Fivefold.Engine.Frames;
using Fivefold.Engine.Web;
using Fivefold.Game.Contracts.Common;
using Fivefold.Game.Core.Helpers;
using Fivefold.Game.Core.Injection;

namespace Fivefold.Game.Shell.Common.Reachability;

/// <summary>What the last probe found.</summary>
public enum InternetConnectionState
{
    Connected = 0,
    Disconnected = 1,
}

/// <summary>Probes one address, on demand and in a loop from its initialisation to its disposal.</summary>
public sealed class InternetConnectionChecker(WebRequests web, FrameLoop frames, ReachabilitySettings settings)
    : IInternetConnectionChecker, IInitializable, IDisposable
{
    /// <summary>The seconds from the end of one probe of the loop to the start of the next.</summary>
    public const int RequestTimeIntervals = 3;

    /// <summary>The seconds that a probe may take.</summary>
    public const int MaxRespondTime = 5;

    private readonly CancellationTokenSource _loop = new();
    /// <summary>
    /// Starts as connected, so a first probe that succeeds reports nothing, while one that fails
    /// reports false.
    /// </summary>
    private InternetConnectionState _state = InternetConnectionState.Connected;

    public Action<bool>? InternetStateChanged { get; set; }

    public void Initialize() => TaskHelpers.Run(ProbeForever(_loop.Token));

    public void Dispose() => _loop.Cancel();

    public async Task<bool> CheckInternetConnectionAsync(CancellationToken cancellationToken = default)
    {
        try
        {
            var call = WebCall.Get(settings.PingURL) with
            {
                Timeout = TimeSpan.FromSeconds(MaxRespondTime),
                FollowsRedirects = true,
            };
            var reply = await web.Send(call, CancellationToken.None);
            MoveTo(reply.IsSuccess ? InternetConnectionState.Connected : InternetConnectionState.Disconnected);
            if (!reply.IsSuccess)
            {
                Log.Warning($"Internet connection request failed: {reply.Error}");
            }
        }
        catch (OperationCanceledException)
        {
            // A cancelled request says nothing about the connection, so the state stays and the
            // answer below is that of the last completed probe.
            Log.Info("Internet connection request canceled");
        }

        return _state == InternetConnectionState.Connected;
    }

    /// <summary>
    /// Reports changes only: after success, failure, failure, success the callback has run twice,
    /// with false and then with true. The state is set before the call, so a callback that starts a
    /// new probe compares with the new value.
    /// </summary>
    private void MoveTo(InternetConnectionState state)
    {
        if (state != _state)
        {
            _state = state;
            InternetStateChanged?.Invoke(state == InternetConnectionState.Connected);
        }
    }

    private async Task ProbeForever(CancellationToken token)
    {
        try
        {
            while (true)
            {
                await CheckInternetConnectionAsync(token);
                // The wait begins when the probe has ended, so probes of the loop do not overlap
                // each other. A probe that takes 2 seconds puts 5 seconds between two starts.
                await frames.Delay(RequestTimeIntervals, token);
            }
        }
        catch (Exception error) when (error is not OperationCanceledException)
        {
            Log.Error(error.Message);
        }
    }
}
