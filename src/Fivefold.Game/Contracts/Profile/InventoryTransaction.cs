using System.Globalization;
using System.Text.Json.Serialization;
using Fivefold.Engine;
using Fivefold.Game.Contracts.Configuration;
using Fivefold.Game.Core.Helpers;

namespace Fivefold.Game.Contracts.Profile;

/// <summary>One pending change of the inventory, or a batch of them that travels to the backend under one id.</summary>
public sealed class InventoryTransaction
{
    public string transactionId = "";

    /// <summary>Seconds since 1970 on the device's local clock.</summary>
    public long creationDate;

    /// <summary>A negative amount is a use, a positive one a grant.</summary>
    public SeveralItem[]? items;

    /// <summary>Only in a batch: the transactions that it replaces, whose files may outlive a stop.</summary>
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public string[]? mergedIds;

    /// <summary>A new transaction with the earlier date and the items of both, added up by id.</summary>
    public static InventoryTransaction operator +(InventoryTransaction a, InventoryTransaction b)
    {
        var merged = Create(Merge(a.items, b.items));
        merged.creationDate = Math.Min(a.creationDate, b.creationDate);
        return merged;
    }

    /// <summary>A transaction that is dated, and named after, the present second.</summary>
    public static InventoryTransaction Create(SeveralItem[]? items)
    {
        var now = GameEngine.Current.Clock.GetLocalNow().DateTime.ToUnixTimestamp();
        return new InventoryTransaction
        {
            transactionId = now.ToString(CultureInfo.InvariantCulture),
            creationDate = now,
            items = items,
        };
    }

    private static SeveralItem[]? Merge(SeveralItem[]? a, SeveralItem[]? b) => (a, b) switch
    {
        (null or [], _) => b,
        (_, null or []) => a,
        _ =>
        [
            .. a.Concat(b)
                .GroupBy(item => item.itemId)
                .Select(group => new SeveralItem(group.Key, group.Sum(item => item.amount)))
                .Where(item => item.amount != 0),
        ],
    };
}
