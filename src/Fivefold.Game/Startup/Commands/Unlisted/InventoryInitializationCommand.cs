using Fivefold.Engine.Frames;
using Fivefold.Game.Contracts.Common;
using Fivefold.Game.Contracts.Profile;

namespace Fivefold.Game.Startup.Commands.Unlisted;

/// <summary>Not in the sequence: it has the inventory built but not started, and lets a frame pass.</summary>
public sealed class InventoryInitializationCommand(
    IInventory inventory, IBoosterSynchronizationManager boosterSynchronization, FrameLoop frames) : ICommand
{
    private readonly IInventory _inventory = inventory;
    private readonly IBoosterSynchronizationManager _boosterSynchronization = boosterSynchronization;

    public Task ExecuteAsync(CancellationToken cancellationToken) => frames.NextFrame(CancellationToken.None);
}
