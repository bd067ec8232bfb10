using Fivefold.Engine.Diagnostics;
using Fivefold.Game.Contracts.Common;
using Fivefold.Game.Contracts.Profile;

namespace Fivefold.Game.Profile.Inventory;

/// <summary>
/// Sends the pending transactions so that each is applied once, wherever it is interrupted: their batch is stored,
/// they are removed, and the batch goes out unchanged, under the same id, until the backend acknowledges it.
/// </summary>
public sealed class InventorySynchronizer(
    IPlayFabConnectionChecker playFabConnectionChecker,
    InventoryBackend backend,
    InventoryLedger ledger,
    InventoryLoader loader)
{
    private bool _isProcessingInventorySync;

    /// <inheritdoc cref="IInventory.SyncCachedInventoryAsync"/>
    public async Task<bool> Synchronize()
    {
        if (_isProcessingInventorySync)
        {
            return false;
        }

        Log.Info("#Inventory# sync start....");
        _isProcessingInventorySync = true;
        try
        {
            Require(
                await playFabConnectionChecker.PingPlayFabWithServerTime() && await backend.TryLogIn(),
                "No playfab connection");
            Log.Info("#Inventory# sync success");

            var hasSent = false;
            await ledger.InTurn(async () => hasSent = await SendPending());
            if (hasSent)
            {
                await loader.LoadInventory(showLoading: false);
            }

            Log.Info("#Inventory# sync successfully end....");
            return true;
        }
        catch (Exception error)
        {
            Log.Info($"#Inventory# sync break with error: {error.Message}");
            return false;
        }
        finally
        {
            _isProcessingInventorySync = false;
        }
    }

    private static void Require(bool condition, string failure)
    {
        if (!condition)
        {
            throw new IOException(failure);
        }
    }

    /// <summary>False when there was nothing to send.</summary>
    private async Task<bool> SendPending()
    {
        var processedIds = await backend.LoadLastTransactionsIds()
            ?? throw new IOException("The processed transactions could not be read");
        ledger.AcknowledgeProcessed(processedIds);

        // An earlier batch is never merged again: its first sending may yet arrive.
        var earlier = ledger.Batches.ToList();
        foreach (var unacknowledged in earlier)
        {
            await Send(unacknowledged);
            processedIds.Add(unacknowledged.transactionId);
        }

        if (ledger.StoreBatch(processedIds) is not { } batch)
        {
            return earlier.Count > 0;
        }

        await Send(batch);
        return true;
    }

    private async Task Send(InventoryTransaction batch)
    {
        ledger.RemoveMerged(batch);

        // Changes that cancel each other out leave nothing to tell.
        if (batch.items is { Length: > 0 } items)
        {
            Require(
                await backend.ExecuteUpdateInventoryFunction(items, batch.transactionId),
                $"The transaction {batch.transactionId} was not acknowledged");
        }

        ledger.Acknowledge(batch);
    }
}
