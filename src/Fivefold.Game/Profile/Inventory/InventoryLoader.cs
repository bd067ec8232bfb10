using Fivefold.Engine;
using Fivefold.Engine.Diagnostics;
using Fivefold.Engine.Storage;
using Fivefold.Game.Contracts.Common;

namespace Fivefold.Game.Profile.Inventory;

/// <summary>Reads the inventory into the ledger. Five failed attempts end it quietly, with the old data.</summary>
public sealed class InventoryLoader(
    InventoryBackend backend,
    InventoryLedger ledger,
    INetworkLoadingIndicator networkLoadingIndicator,
    GameEngine engine)
{
    private const int MaxAttempts = 5;

    /// <summary>The least time from a completed load to the next request.</summary>
    public static readonly TimeSpan InventoryUpdateTimeout = TimeSpan.FromSeconds(5);

    private DateTimeOffset _lastInventoryUpdate = DateTimeOffset.MinValue;
    private Task? _inventoryLoadCompletion;

    /// <summary>Starts a load, or waits for the one that is running.</summary>
    /// <param name="updateInterface">Called at the end, once for every attempt made.</param>
    public Task LoadInventory(bool showLoading, Action? updateInterface = null) =>
        _inventoryLoadCompletion is { IsCompleted: false } running
            ? running
            : _inventoryLoadCompletion = ledger.InTurn(() => Load(showLoading, updateInterface));

    private async Task Load(bool showLoading, Action? updateInterface)
    {
        TaskCompletionSource? overlay = null;
        var attempts = 0;
        try
        {
            for (var isLoaded = false; !isLoaded && attempts < MaxAttempts; attempts++)
            {
                var isSettled = await SettleBatches();
                await Throttle();
                if (showLoading)
                {
                    overlay ??= networkLoadingIndicator.RequestLoadingShowing(MiniLoaderReasons.InventoryLoading);
                }

                if (isSettled && await backend.GetUserInventory() is { } inventory)
                {
                    ledger.Accept(inventory);
                    isLoaded = true;
                }
            }
        }
        finally
        {
            overlay?.TrySetResult();
        }

        for (var attempt = 0; attempt < attempts; attempt++)
        {
            updateInterface?.Invoke();
            Log.Info("Inventory updated");
        }

        _lastInventoryUpdate = engine.Clock.GetUtcNow();
    }

    /// <summary>False when a batch may be both here and in the backend's counts, where it would count twice.</summary>
    private async Task<bool> SettleBatches()
    {
        var processedIds = await backend.LoadLastTransactionsIds();
        try
        {
            if (processedIds is null)
            {
                return !ledger.Batches.Any();
            }

            ledger.AcknowledgeProcessed(processedIds);
            return true;
        }
        catch (Exception error) when (SafeFiles.IsDiskFailure(error))
        {
            Log.Exception(error);
            return false;
        }
    }

    private async Task Throttle()
    {
        // A clock that was set back must not stretch the wait.
        var elapsed = (engine.Clock.GetUtcNow() - _lastInventoryUpdate).Duration();
        if (elapsed < InventoryUpdateTimeout)
        {
            var remaining = InventoryUpdateTimeout - elapsed;
            Log.Info($"Inventory updating waiting for {remaining.TotalSeconds} seconds");
            await engine.Frames.Delay(remaining);
        }
    }
}

/// <summary>The reasons given to the loading overlay.</summary>
public static class MiniLoaderReasons
{
    public const string InventoryLoading = "InventoryLoading";
}
