using Fivefold.Game.Core.Reactive;

namespace Fivefold.Game.Contracts.Profile;

/// <summary>Sends the pending booster changes whenever the player leaves a level.</summary>
public interface IBoosterSynchronizationManager
{
    /// <summary>Synchronises once, and then starts to listen.</summary>
    Task InitializeAsync();

    /// <summary>True from a successful <see cref="SynchronizeBoosters"/> until the next one starts.</summary>
    ReactiveProperty<bool> IsSynchronized { get; }

    /// <summary>Never fails. Cancelling ends the wait, not the sending.</summary>
    Task SynchronizeBoosters(CancellationToken cancellationToken);
}
