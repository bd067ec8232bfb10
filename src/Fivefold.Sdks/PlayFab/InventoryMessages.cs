namespace Fivefold.Sdks.PlayFab;

/// <summary>Reads the inventory of the player who is logged in.</summary>
public sealed record GetUserInventoryRequest;

/// <param name="VirtualCurrency">The amount of each currency, by its code.</param>
public sealed record GetUserInventoryResult(
    IReadOnlyList<ItemInstance> Inventory, IReadOnlyDictionary<string, int> VirtualCurrency);

/// <summary>What a player holds of one item.</summary>
/// <param name="RemainingUses">Null for an item that is not counted.</param>
/// <param name="Expiration">In UTC; null for an item that lasts.</param>
public sealed record ItemInstance(string ItemId, string? ItemInstanceId, int? RemainingUses, DateTime? Expiration);
