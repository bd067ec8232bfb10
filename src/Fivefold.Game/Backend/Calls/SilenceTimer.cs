using Grpc.Core;

namespace Fivefold.Game.Backend.Calls;

/// <summary>
/// How long the host may stay silent in one call: until its answer begins, and then in each wait for the next part of
/// it. The timer starts again with each wait, so an answer that keeps arriving may take as long as the link needs, and
/// the client's own work between two parts is not counted against the host.
/// </summary>
internal sealed class SilenceTimer(TimeSpan limit) : IDisposable
{
    private readonly CancellationTokenSource _timer = new(limit);

    /// <summary>Waits for the answer to begin: its status and headers.</summary>
    public async Task<T> Answer<T>(Func<CancellationToken, Task<T>> send, CancellationToken cancellationToken)
    {
        try
        {
            using var waiting = CancellationTokenSource.CreateLinkedTokenSource(cancellationToken, _timer.Token);
            return await send(waiting.Token).ConfigureAwait(false);
        }
        catch (Exception) when (HasRunOut(cancellationToken))
        {
            throw Exceeded("The backend did not answer in time.");
        }
    }

    /// <summary>Reads what the host sends next of its answer.</summary>
    public async ValueTask<int> Receive(Stream answer, Memory<byte> buffer, CancellationToken cancellationToken)
    {
        try
        {
            _timer.CancelAfter(limit);
            using var waiting = CancellationTokenSource.CreateLinkedTokenSource(cancellationToken, _timer.Token);
            var read = await answer.ReadAsync(buffer, waiting.Token).ConfigureAwait(false);
            _timer.CancelAfter(Timeout.InfiniteTimeSpan);
            return read;
        }
        catch (Exception) when (HasRunOut(cancellationToken))
        {
            throw Exceeded($"The backend fell silent for {limit.TotalSeconds} s in its answer.");
        }
    }

    public void Dispose() => _timer.Dispose();

    private static RpcException Exceeded(string detail) => new(new Status(StatusCode.DeadlineExceeded, detail));

    private bool HasRunOut(CancellationToken cancellationToken) =>
        _timer.IsCancellationRequested && !cancellationToken.IsCancellationRequested;
}
