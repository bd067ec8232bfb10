using System.Text.Json;
using Fivefold.Engine.Diagnostics;
using Fivefold.Engine.Frames;
using Fivefold.Game.Contracts.Configuration;
using Fivefold.Game.Profile.OlderBackend;
using Fivefold.Sdks.PlayFab;

namespace Fivefold.Game.Profile.Inventory;

/// <summary>The inventory's calls to the older backend. A failed one answers null or false.</summary>
public sealed class InventoryBackend(PlayFabAuthModule playFabAuthModule, IPlayFabClientAPI playFab, FrameLoop frames)
{
    private const string UpdateFunctionName = "UpdateInventory";

    /// <summary>Starts the login, which start-up spares a migrated player, and waits for it without limit.</summary>
    public Task LogIn()
    {
        playFabAuthModule.Initialize();
        return frames.WaitUntil(() => playFabAuthModule.IsAuthorized);
    }

    /// <summary>Starts the login, and waits for it only until an attempt fails.</summary>
    public async Task<bool> TryLogIn()
    {
        var hasFailed = false;
        playFabAuthModule.OnLoginFailed += OnFailed;
        playFabAuthModule.Initialize();
        await frames.WaitUntil(() => hasFailed || playFabAuthModule.IsAuthorized);
        playFabAuthModule.OnLoginFailed -= OnFailed;
        return playFabAuthModule.IsAuthorized;

        void OnFailed(PlayFabError error) => hasFailed = true;
    }

    public async Task<GetUserInventoryResult?> GetUserInventory()
    {
        try
        {
            return await playFab.GetUserInventory(new GetUserInventoryRequest());
        }
        catch (PlayFabException)
        {
            return null;
        }
    }

    /// <summary>The ids of the batches that the backend has applied.</summary>
    public async Task<HashSet<string>?> LoadLastTransactionsIds()
    {
        if (await GetUserReadOnlyData([ProfileConstants.ProcessedTransactionsIds]) is not { } result)
        {
            return null;
        }

        return result.Data.Values.FirstOrDefault()?.Value is { Length: > 0 } ids ? [.. ids.Split(',')] : [];
    }

    /// <summary>True when the backend has acknowledged the items. After false it may still have applied them.</summary>
    public async Task<bool> ExecuteUpdateInventoryFunction(SeveralItem[] items, string transactionId)
    {
        var argument =
            JsonSerializer.SerializeToElement(new UpdateInventoryRequest(items, transactionId), InventoryJson.Options);
        try
        {
            var result = await playFab.ExecuteFunction(
                new ExecuteFunctionRequest(UpdateFunctionName, argument, GeneratePlayStreamEvent: true),
                playFabAuthModule.LoginStatus?.EntityToken ?? "");
            if (result.Error is not null)
            {
                Log.Error($"Error while purchasing items.\nError: {result.Error}");
            }

            return result.Error is null;
        }
        catch (PlayFabException failure)
        {
            HandleError(failure.Error, $"items: {JsonSerializer.Serialize(items, InventoryJson.Options)}");
            return false;
        }
    }

    private static void HandleError(PlayFabError error, string context = "") =>
        Log.Error($"Error while working with inventory: {error.ErrorMessage}"
            + (context.Length > 0 ? $"\nContext:\n{context}" : ""));

    private async Task<GetUserDataResult?> GetUserReadOnlyData(string[] keys)
    {
        try
        {
            return await playFab.GetUserReadOnlyData(new GetUserDataRequest(playFabAuthModule.UserId, keys));
        }
        catch (PlayFabException failure)
        {
            HandleError(failure.Error);
            return null;
        }
    }
}
