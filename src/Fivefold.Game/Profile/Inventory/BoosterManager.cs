/*
 * Treats a booster as an inventory item whose remaining uses are its count. Using and granting
 * both look the item up, then request a signed transaction, and the inventory decides whether the
 * resulting count is allowed. The new counts are worked out from that first look-up, not read
 * again.
 */
using Fivefold.Engine.Diagnostics;
using Fivefold.Game.Contracts.Profile;

namespace Fivefold.Game.Profile.Inventory;

/// <summary>Counts, uses and grants boosters as items of the inventory.</summary>
public sealed class BoosterManager(IInventory inventory) : IBoosterManager
{
    public Task InitializeAsync() => SyncLocalInventoryWithCloudAsync();

    public async Task<bool> UseBoosterAsync(string boosterId)
    {
        var booster = await GetBoosterAsync(boosterId);
        Log.Info($"Booster current count : {booster.Count}");
        // No check of the count is needed before this: at 0 the inventory refuses -1, answers
        // false and stores nothing.
        var isUsed = await inventory.MakeInventoryTransaction(booster.ID, -1);
        Log.Info(isUsed
            ? $"Booster used; New count : {booster.Count - 1}"
            : $"User haven't booster in inventory ro use: {boosterId}. Usage skipped.");
        return isUsed;
    }

    public async Task<BoosterInfo> GetBoosterAsync(string boosterId)
    {
        var item = await inventory.GetItemById(boosterId);
        return new BoosterInfo(item.ItemId, item.RemainingUses ?? 0);
    }

    public async Task<BoosterInfo> GiveBoosterAsync(string boosterId, int count)
    {
        var booster = await GetBoosterAsync(boosterId);
        // On refusal the caller gets the count from before, so an unchanged count is the only sign
        // of it.
        if (!await inventory.MakeInventoryTransaction(booster.ID, count))
        {
            Log.Info("Can't give booster!");
            return booster;
        }

        var newCount = booster.Count + count;
        Log.Info($"Booster given; New count : {newCount}");
        return booster with { Count = newCount };
    }

    public Task<bool> SyncLocalInventoryWithCloudAsync() => inventory.SyncCachedInventoryAsync();
}
