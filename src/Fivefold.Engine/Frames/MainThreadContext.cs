using System.Collections.Concurrent;
using Fivefold.Engine.Diagnostics;

namespace Fivefold.Engine.Frames;

/// <summary>Brings continuations back to the main thread, where the frame loop runs them.</summary>
internal sealed class MainThreadContext(ILogSink log) : SynchronizationContext
{
    private readonly ConcurrentQueue<(SendOrPostCallback Callback, object? State)> _posted = new();

    public override void Post(SendOrPostCallback d, object? state) => _posted.Enqueue((d, state));

    public override void Send(SendOrPostCallback d, object? state) =>
        throw new NotSupportedException("Nothing may block on the main thread; post to it instead.");

    public override SynchronizationContext CreateCopy() => this;

    /// <summary>Runs what has been posted so far; what that posts in turn waits for the next call.</summary>
    public void RunPosted()
    {
        for (var left = _posted.Count; left > 0 && _posted.TryDequeue(out var posted); left--)
        {
            log.Guard(posted, static p => p.Callback(p.State));
        }
    }
}
