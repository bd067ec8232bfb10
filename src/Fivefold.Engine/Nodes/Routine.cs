using Fivefold.Engine.Frames;

namespace Fivefold.Engine.Nodes;

/// <summary>A detached sequence that ends when it is stopped or when its node is destroyed.</summary>
public sealed class Routine
{
    private CancellationTokenSource? _stop;

    private Routine(Node owner) => _stop = CancellationTokenSource.CreateLinkedTokenSource(owner.Lifetime);

    public bool IsRunning => _stop is { IsCancellationRequested: false };

    /// <summary>Runs the body up to its first wait. It must pass the token to every wait.</summary>
    public static Routine Start(Node owner, Func<CancellationToken, Task> body)
    {
        var routine = new Routine(owner);
        routine.Run(body).Forget();
        return routine;
    }

    public void Stop() => _stop?.Cancel();

    private async Task Run(Func<CancellationToken, Task> body)
    {
        using var stop = _stop!;
        try
        {
            await body(stop.Token);
        }
        finally
        {
            _stop = null;
        }
    }
}
