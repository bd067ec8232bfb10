using System.Text.Encodings.Web;
using System.Text.Json;
using Fivefold.Game.Contracts.Configuration;

namespace Fivefold.Game.Profile.Inventory;

/// <summary>The JSON form of items, which the transaction files and the cloud function share.</summary>
internal static class InventoryJson
{
    public static JsonSerializerOptions Options { get; } = new()
    {
        IncludeFields = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };
}

/// <summary>The argument of the cloud function "UpdateInventory".</summary>
internal sealed record UpdateInventoryRequest(SeveralItem[] Items, string TransactionId);
