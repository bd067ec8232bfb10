using Fivefold.Engine.Frames;
using Fivefold.Game.Contracts.Common;

namespace Fivefold.Game.Startup.Commands.Unlisted;

/// <summary>Not in the sequence: start-up leaves the inventory alone, and this only lets a frame pass.</summary>
public sealed class InventoryInitializationCommand(FrameLoop frames) : ICommand
{
    public Task ExecuteAsync(CancellationToken cancellationToken) => frames.NextFrame(CancellationToken.None);
}
