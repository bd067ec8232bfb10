using Fivefold.Game.Contracts.Configuration;
using Fivefold.Sdks.PlayFab;

namespace Fivefold.Game.Contracts.Profile;

/// <summary>
/// The player's items and currencies at the older backend, with the changes made on this device added. The first
/// question or transaction initialises it.
/// </summary>
public interface IInventory
{
    /// <summary>Whether the first load has ended, with or without an answer.</summary>
    bool IsInitialized { get; }

    /// <summary>The items as the last successful load found them, without this device's changes.</summary>
    IReadOnlyList<ItemInstance> CurrentItems { get; }

    /// <summary>Raised after every stored transaction, and after a load that was not a synchronisation's.</summary>
    event Action? InventoryUpdated;

    /// <summary>Waits, for as long as it takes, for the login and the clock, and then loads.</summary>
    Task Init(bool showLoading);

    /// <summary>Sends the pending changes. False when that failed, and at once while another call is at it.</summary>
    Task<bool> SyncCachedInventoryAsync(string? windowName = null);

    /// <summary>The item or currency with its present count, which is always set.</summary>
    Task<ItemInstance> GetItemById(string id);

    Task<int> GetCount(string id);

    /// <summary>Whether the item has an expiration that has not passed.</summary>
    Task<bool> IsUnlimitedItemActive(string id);

    /// <summary>Stores the changes, all or none. False when a count would go below zero or the write failed.</summary>
    Task<bool> MakeInventoryTransaction(SeveralItem[] items);

    /// <inheritdoc cref="MakeInventoryTransaction(SeveralItem[])"/>
    Task<bool> MakeInventoryTransaction(string id, int amount);

    Task<DateTime?> GetUnlimitedItemExpirationDate(string id);
}

/// <summary>What a developer may ask of the inventory.</summary>
public interface IInventoryDebug
{
    /// <summary>Loads without the overlay.</summary>
    Task ForceLoadInventory();
}
