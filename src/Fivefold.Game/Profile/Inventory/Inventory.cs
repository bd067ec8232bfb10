/*
 * Answers counts from the ledger, which adds local changes to the last load, and leaves loading
 * and sending to the loader and the synchronizer. Reading an item or making a transaction first
 * runs Init if it is needed: login, corrected time, load. A transaction is only checked, stored on
 * the device and announced through InventoryUpdated.
 */
using System.Text;
using Fivefold.Engine.Diagnostics;
using Fivefold.Engine.Frames;
using Fivefold.Game.Contracts.Configuration;
using Fivefold.Game.Contracts.Profile;
using Fivefold.Game.Core.Helpers;
using Fivefold.Sdks.PlayFab;

namespace Fivefold.Game.Profile.Inventory;

/// <summary>Answers for the player's items, and stores every change on the device until it is sent.</summary>
public sealed class Inventory(
    InventoryBackend backend,
    InventoryLedger ledger,
    InventoryLoader loader,
    InventorySynchronizer synchronizer,
    IInventoryLocalData inventoryLocalData,
    IUnbiasedTime unbiasedTime,
    FrameLoop frames) : IInventory, IInventoryDebug
{
    /// <summary>
    /// Lets calls made while Init runs go ahead with the ledger as it stands. Otherwise a listener
    /// of InventoryUpdated that reads an item during the first load would start a second Init.
    /// </summary>
    private bool _isProcessingInitialization;

    public event Action? InventoryUpdated;

    public bool IsInitialized { get; private set; }

    public IReadOnlyList<ItemInstance> CurrentItems => ledger.Loaded.Inventory;

    public async Task Init(bool showLoading)
    {
        _isProcessingInitialization = true;
        try
        {
            await backend.LogIn();
            if (!unbiasedTime.Inited)
            {
                unbiasedTime.Sync();
                // Sync only starts the request, so its end has to be awaited here. Expirations are
                // later compared with this clock.
                await frames.WaitUntil(() => unbiasedTime.Inited);
            }

            await loader.LoadInventory(showLoading, RaiseUpdated);
            // Reached even when the loader has given up after its last attempt, so it means that
            // loading has ended, not that items were found.
            IsInitialized = true;
            Log.Info("Inventory initialization success!");
        }
        finally
        {
            // Reset on failure too, so that the next call can run Init again.
            _isProcessingInitialization = false;
        }
    }

    public Task ForceLoadInventory() => loader.LoadInventory(showLoading: false, RaiseUpdated);

    public Task<bool> SyncCachedInventoryAsync(string? windowName = null) => synchronizer.Synchronize();

    public async Task<ItemInstance> GetItemById(string id)
    {
        await InitInventoryIfNeeded();
        return ledger.Find(id);
    }

    public async Task<int> GetCount(string id) => (await GetItemById(id)).RemainingUses ?? 0;

    /// <summary>
    /// An item without an expiration is not active; one that expires at this very instant still is.
    /// </summary>
    public async Task<bool> IsUnlimitedItemActive(string id) =>
        await GetUnlimitedItemExpirationDate(id) is { } expiration && expiration >= unbiasedTime.UtcNow;

    public async Task<DateTime?> GetUnlimitedItemExpirationDate(string id) => (await GetItemById(id)).Expiration;

    public bool CurrencyExists(string code) => ledger.Loaded.VirtualCurrency.ContainsKey(code);

    public Task<bool> MakeInventoryTransaction(string id, int amount) => MakeInventoryTransaction([new(id, amount)]);

    public async Task<bool> MakeInventoryTransaction(SeveralItem[] items)
    {
        Log.Info("#Inventory# Requested transaction: "
            + string.Join(", ", items.Select(item => FormattableString.Invariant($"{item.itemId}:{item.amount}"))));
        await InitInventoryIfNeeded();

        // Nothing is awaited from the test to the write, so two transactions cannot spend the same item.
        if (!items.GroupBy(item => item.itemId).All(FitsCount)
            || !inventoryLocalData.AddTransactionToCache(InventoryTransaction.Create(items)))
        {
            return false;
        }

        RaiseUpdated();
        return true;
    }

    /// <summary>
    /// Shows the amounts of the last load, without the changes stored or acknowledged since.
    /// </summary>
    public override string ToString()
    {
        var text = new StringBuilder().AppendLine("Virtual currencies: ");
        foreach (var (code, amount) in ledger.Loaded.VirtualCurrency)
        {
            text.AppendLine($"{code} {amount}");
        }

        text.AppendLine("Main inventory: ");
        foreach (var item in CurrentItems)
        {
            text.AppendLine($"{item.ItemId} {item.RemainingUses}");
        }

        return text.ToString();
    }

    private Task InitInventoryIfNeeded() =>
        IsInitialized || _isProcessingInitialization ? Task.CompletedTask : Init(showLoading: true);

    /// <summary>
    /// Changes of one item are judged by their sum: with a count of 1, two changes of -1 would each
    /// fit alone but together give -1 and are refused. Summing as long keeps large amounts from
    /// overflowing before the upper limit is tested.
    /// </summary>
    private bool FitsCount(IGrouping<string, SeveralItem> changes) =>
        ledger.Find(changes.Key).RemainingUses + changes.Sum(item => (long)item.amount) is >= 0 and <= int.MaxValue;

    // A listener's failure must not make a stored transaction look failed.
    private void RaiseUpdated() => TaskHelpers.SafeInvoke(InventoryUpdated);
}
