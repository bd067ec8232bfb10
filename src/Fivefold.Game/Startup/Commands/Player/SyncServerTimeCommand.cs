using Fivefold.Game.Contracts.Profile;
using Fivefold.Game.Startup.Sequence;

namespace Fivefold.Game.Startup.Commands.Player;

/// <summary>Starts correcting the clock, which goes on beside the later commands.</summary>
public sealed class SyncServerTimeCommand(IUnbiasedTime time) : InstantCommand
{
    protected override void Run() => time.Sync();
}
