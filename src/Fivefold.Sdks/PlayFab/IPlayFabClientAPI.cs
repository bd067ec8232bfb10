namespace Fivefold.Sdks.PlayFab;

/// <summary>
/// The calls that the game makes to the older backend. Each completes on the main thread, and fails with a
/// <see cref="PlayFabException"/> whatever went wrong.
/// </summary>
public interface IPlayFabClientAPI
{
    /// <summary>The title that the calls address.</summary>
    string TitleId { get; set; }

    /// <summary>Logs in; the calls that read a player's data use the session that this opens.</summary>
    Task<LoginResult> LoginWithCustomId(LoginWithCustomIdRequest request);

    Task<GetUserDataResult> GetUserData(GetUserDataRequest request);

    /// <summary>Reads the player's data that only the backend may write.</summary>
    Task<GetUserDataResult> GetUserReadOnlyData(GetUserDataRequest request);

    Task<GetTitleDataResult> GetTitleData(GetTitleDataRequest request);

    Task<GetUserInventoryResult> GetUserInventory(GetUserInventoryRequest request);

    /// <summary>Runs a cloud function for the token's owner. The function's own failure is in the result.</summary>
    Task<ExecuteFunctionResult> ExecuteFunction(ExecuteFunctionRequest request, string entityToken);

    /// <summary>Asks for the server's time. Needs no login.</summary>
    Task<GetTimeResult> GetTime(GetTimeRequest request);
}
