/*
 * Runs a cloud function by name and wraps its outcome, where a null error means success. An
 * unknown name or a bad argument comes back as an error value, not as an exception. An inventory
 * update is parsed and checked here, and only then handed to InventoryStore, which does the
 * writing.
 */
using System.Text.Json;
using System.Text.Json.Serialization;
using Fivefold.Sdks.PlayFab;

namespace Fivefold.LocalServices.OlderBackend;

/// <summary>The title's cloud functions. One that cannot do its work says so inside a successful answer.</summary>
internal sealed class CloudFunctions(InventoryStore inventories)
{
    public ExecuteFunctionResult Execute(PlayFabAccount caller, ExecuteFunctionRequest request) =>
        new(request.FunctionName switch
        {
            "UpdateInventory" => UpdateInventory(caller, request.FunctionParameter),
            _ => new FunctionExecutionError("FunctionNotFound", "The title has no function of that name."),
        });

    /// <summary>
    /// JSON of the wrong shape and a JSON null both end up as null, so the caller refuses them with
    /// one check.
    /// </summary>
    private static InventoryUpdate? Parse(JsonElement argument)
    {
        try
        {
            return argument.Deserialize<InventoryUpdate>(PlayFabWire.Json);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private FunctionExecutionError? UpdateInventory(PlayFabAccount caller, JsonElement argument)
    {
        // An id that holds the separator is refused because ReadOnlyData joins the ids with it:
        // "a,b" would read back as two transactions. A null item would break the grouping in
        // ApplyOnce.
        if (Parse(argument) is not { TransactionId.Length: > 0 } update
            || update.TransactionId.Contains(InventoryStore.IdSeparator)
            || update.Items.Any(item => item is null))
        {
            return new FunctionExecutionError("InvalidArgument", "Expected items and one transaction id.");
        }

        inventories.ApplyOnce(caller.Id, update);
        return null;
    }
}

/// <summary>The argument of "UpdateInventory".</summary>
internal sealed record InventoryUpdate(IReadOnlyList<ItemChange> Items, string TransactionId);

/// <summary>A grant, or with a negative amount a use.</summary>
internal sealed record ItemChange(
    [property: JsonPropertyName("itemId")] string ItemId, [property: JsonPropertyName("amount")] int Amount);
