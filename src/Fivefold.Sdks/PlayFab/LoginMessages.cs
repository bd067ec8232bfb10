using System.Text.Json.Serialization;

namespace Fivefold.Sdks.PlayFab;

/// <summary>Logs in to the account that belongs to an id of the caller's choosing.</summary>
/// <param name="CreateAccount">Create the account when there is none.</param>
/// <param name="GetUserAccountInfo">Have the result carry its <see cref="LoginResult.AccountInfo"/>.</param>
public sealed record LoginWithCustomIdRequest(string CustomId, bool CreateAccount, bool GetUserAccountInfo);

/// <summary>The account that a login reached, and the session that it opened.</summary>
public sealed record LoginResult(
    string PlayFabId,
    bool NewlyCreated,
    string SessionTicket,
    string EntityToken,
    UserAccountInfo? AccountInfo)
{
    /// <summary>The request that produced this result.</summary>
    [JsonIgnore]
    public LoginWithCustomIdRequest? Request { get; init; }

    // The generated text would print the session's secrets.
    public override string ToString() => $"Login of {PlayFabId}";
}

/// <param name="Created">When the account was created, in UTC.</param>
public sealed record UserAccountInfo(DateTime Created);
