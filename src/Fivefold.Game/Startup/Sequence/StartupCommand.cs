using Fivefold.Game.Contracts.Common;

namespace Fivefold.Game.Startup.Sequence;

/// <summary>A command that does nothing when its token is cancelled beforehand.</summary>
public abstract class StartupCommand : ICommand
{
    public async Task ExecuteAsync(CancellationToken cancellationToken)
    {
        cancellationToken.ThrowIfCancellationRequested();
        await RunAsync(cancellationToken);
    }

    protected abstract Task RunAsync(CancellationToken token);
}

/// <summary>A command that waits for nothing.</summary>
public abstract class InstantCommand : StartupCommand
{
    protected sealed override Task RunAsync(CancellationToken token)
    {
        Run();
        return Task.CompletedTask;
    }

    protected abstract void Run();
}
