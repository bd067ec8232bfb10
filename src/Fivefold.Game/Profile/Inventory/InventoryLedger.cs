using Fivefold.Game.Contracts.Configuration;
using Fivefold.Game.Contracts.Profile;
using Fivefold.Sdks.PlayFab;

namespace Fivefold.Game.Profile.Inventory;

/// <summary>
/// Keeps every change in exactly one of three places, so that their sum is the count: in the pending store, among
/// the changes acknowledged since the last load, or in what that load found.
/// </summary>
public sealed class InventoryLedger(IInventoryLocalData inventoryLocalData)
{
    private readonly List<SeveralItem> _acknowledged = [];
    private Task _lastTurn = Task.CompletedTask;

    public GetUserInventoryResult Loaded { get; private set; } = new([], new Dictionary<string, int>());

    /// <summary>The stored batches, any of which the backend may or may not have applied.</summary>
    public IEnumerable<InventoryTransaction> Batches =>
        inventoryLocalData.GetCachedTransactions().Where(each => each.mergedIds is not null);

    public ItemInstance Find(string id)
    {
        var held = !string.IsNullOrEmpty(id) && Loaded.VirtualCurrency.TryGetValue(id, out var amount)
            ? new ItemInstance(id, "", amount, null)
            : Loaded.Inventory.FirstOrDefault(item => item.ItemId == id);
        var pending = inventoryLocalData.GetAllCachedInventoryItems()
            .Concat(_acknowledged)
            .Where(item => item.itemId == id)
            .Sum(item => (long)item.amount);
        var count = int.CreateSaturating(pending + (held?.RemainingUses ?? 0));
        return new ItemInstance(id, held?.ItemInstanceId, count, held?.Expiration);
    }

    /// <summary>Keeps loads and sends apart: an inventory read during a send might hold its batch or not.</summary>
    public async Task InTurn(Func<Task> work)
    {
        var turn = new TaskCompletionSource();
        var previous = _lastTurn;
        _lastTurn = turn.Task;
        try
        {
            await previous;
            await work();
        }
        finally
        {
            turn.SetResult();
        }
    }

    /// <summary>Takes an inventory that was read after the last acknowledgement.</summary>
    public void Accept(GetUserInventoryResult inventory)
    {
        Loaded = inventory;
        _acknowledged.Clear();
    }

    /// <summary>Merges the store, which must hold no batch, into one. Null when it is empty.</summary>
    /// <param name="processedIds">Ids that the batch must not bear, since the backend would ignore it.</param>
    public InventoryTransaction? StoreBatch(IReadOnlySet<string> processedIds)
    {
        var pending = inventoryLocalData.GetCachedTransactions();
        if (pending.Count == 0)
        {
            return null;
        }

        var batch = pending.Aggregate(InventoryTransaction.Create([]), (sum, next) => sum + next);
        batch.mergedIds = [.. pending.Select(each => each.transactionId)];
        return inventoryLocalData.AddTransactionToCache(batch, processedIds)
            ? batch
            : throw new IOException("The batch could not be stored.");
    }

    /// <summary>Removes what is left of the transactions that a stored batch has replaced.</summary>
    public void RemoveMerged(InventoryTransaction batch) => Array.ForEach(batch.mergedIds ?? [], Remove);

    /// <summary>Removes a batch that the backend has applied; its items go on counting until the next load.</summary>
    public void Acknowledge(InventoryTransaction batch)
    {
        Remove(batch.transactionId);
        _acknowledged.AddRange(batch.items ?? []);
    }

    /// <summary>
    /// Acknowledges the batches whose answer was lost. Nothing else was ever sent: a plain transaction with a listed
    /// id got it from a clock that showed the same second twice.
    /// </summary>
    public void AcknowledgeProcessed(IReadOnlySet<string> processedIds)
    {
        foreach (var batch in Batches.Where(each => processedIds.Contains(each.transactionId)))
        {
            Acknowledge(batch);
        }
    }

    private void Remove(string id)
    {
        if (!inventoryLocalData.RemoveTransactionFromCache(id))
        {
            throw new IOException($"The transaction {id} could not be removed.");
        }
    }
}
