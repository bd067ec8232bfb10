using Fivefold.Game.Startup.Sequence;
using Fivefold.Game.Startup.Updates;

namespace Fivefold.Game.Startup.Commands.Finishing;

/// <summary>Stops start-up for good when this build must be updated.</summary>
public sealed class CheckValidVersionCommand(IProjectVersionHelper versions) : StartupCommand
{
    protected override Task RunAsync(CancellationToken token) =>
        versions.CheckValidAppVersion() ? Task.CompletedTask : new TaskCompletionSource().Task;
}
