using Fivefold.Engine.Frames;

namespace Fivefold.Engine.Web;

/// <summary>Sends HTTP requests off the main thread and answers on it.</summary>
public sealed class WebRequests(FrameLoop frames, HttpHandlerFactory handlers) : IDisposable
{
    // Made by the first request, on its worker: loading the network stack would cost the first frame dearly.
    private readonly Lazy<HttpClient> _client =
        new(() => new HttpClient(handlers.Create()) { Timeout = Timeout.InfiniteTimeSpan });

    private readonly CancellationTokenSource _shutdown = new();

    public Task<WebReply> Get(string url, TimeSpan? timeout = null, CancellationToken token = default) =>
        Send(WebCall.Get(url) with { Timeout = timeout }, token);

    public Task<WebReply> Head(string url, TimeSpan? timeout = null, CancellationToken token = default) =>
        Send(WebCall.Head(url) with { Timeout = timeout }, token);

    /// <summary>A failure is a reply like any other; only cancellation throws.</summary>
    public async Task<WebReply> Send(WebCall call, CancellationToken token = default)
    {
        using var abort = CancellationTokenSource.CreateLinkedTokenSource(token, _shutdown.Token);
        var progress = call.OnProgress is null ? null : new Progress<DownloadProgress>(call.OnProgress);
        var reply = await frames.WaitFor(
            Task.Run(() => WebExchange.Run(_client.Value, call, progress, abort.Token), abort.Token));
        token.ThrowIfCancellationRequested();
        return reply;
    }

    public void Dispose()
    {
        _shutdown.Cancel();
        if (_client.IsValueCreated)
        {
            _client.Value.Dispose();
        }
    }
}
