using Fivefold.Engine.Frames;

namespace Fivefold.Engine.Web;

/// <summary>Sends HTTP requests off the main thread and answers on it.</summary>
public sealed class WebRequests(FrameLoop frames, HttpHandlerFactory handlers) : IDisposable
{
    // Each is made by the first request that needs it, on its worker: loading the network stack would cost the first
    // frame dearly. Whether redirects are followed is a property of the handler, hence one client for each.
    private readonly Lazy<HttpClient> _client = new(() => CreateClient(handlers, followsRedirects: false));

    private readonly Lazy<HttpClient> _clientFollowingRedirects =
        new(() => CreateClient(handlers, followsRedirects: true));

    private readonly CancellationTokenSource _shutdown = new();

    /// <summary>A GET that follows no redirect.</summary>
    public Task<WebReply> Get(string url, TimeSpan? timeout = null, CancellationToken token = default) =>
        Send(WebCall.Get(url) with { Timeout = timeout }, token);

    /// <summary>A HEAD that follows no redirect.</summary>
    public Task<WebReply> Head(string url, TimeSpan? timeout = null, CancellationToken token = default) =>
        Send(WebCall.Head(url) with { Timeout = timeout }, token);

    /// <summary>A failure is a reply like any other; only cancellation throws.</summary>
    public async Task<WebReply> Send(WebCall call, CancellationToken token = default)
    {
        using var abort = CancellationTokenSource.CreateLinkedTokenSource(token, _shutdown.Token);
        var progress = call.OnProgress is null ? null : new Progress<DownloadProgress>(call.OnProgress);
        var reply = await frames.WaitFor(
            Task.Run(() => WebExchange.Run(ClientFor(call), call, progress, abort.Token), abort.Token));
        token.ThrowIfCancellationRequested();
        return reply;
    }

    public void Dispose()
    {
        _shutdown.Cancel();
        foreach (var client in new[] { _client, _clientFollowingRedirects }.Where(client => client.IsValueCreated))
        {
            client.Value.Dispose();
        }
    }

    private static HttpClient CreateClient(HttpHandlerFactory handlers, bool followsRedirects) =>
        new(handlers.Create(followsRedirects)) { Timeout = Timeout.InfiniteTimeSpan };

    private HttpClient ClientFor(WebCall call) => (call.FollowsRedirects ? _clientFollowingRedirects : _client).Value;
}
