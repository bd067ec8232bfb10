/*
 * Answers the older backend's calls from the shared database. The host first creates the tables
 * from Schema, and the web server then calls Map, which puts the operations under the launch key.
 * Login finds or creates an account and opens sessions for it; operations added with Map rather
 * than MapOpen need such a session and receive its account. Refusals are thrown as
 * PlayFabException, which PlayFabRoutes turns into a status and an error body.
 */
using Fivefold.LocalServices.Hosting;
using Fivefold.Sdks.PlayFab;
using Microsoft.AspNetCore.Routing;

namespace Fivefold.LocalServices.OlderBackend;

/// <summary>The older backend's side of the calls that the game makes.</summary>
internal sealed class PlayFabService(ServiceContext context) : ILocalService
{
    private readonly PlayFabStore _store = new(context.Database, context.Time);
    private readonly InventoryStore _inventories = new(context.Database);

    // The first segment of every path, handed only to the game, in the address that it is offered: anyone on the
    // computer can reach the port and knows the title. A host named in the settings is called as before.
    private readonly string _launchKey = Secret.Create();

    /// <summary>
    /// The routes in Map use the same key as this address; if the two differed, the game's calls
    /// would get a 404.
    /// </summary>
    public IEnumerable<SettingsOffer> Offers =>
        [new($"{PlayFabSettings.Section}:{nameof(PlayFabSettings.Host)}", context.AddressOf("/" + _launchKey))];

    /// <summary>
    /// These strings, and those of other services, are joined without a separator, so each must end
    /// its last statement with a semicolon.
    /// </summary>
    public string Schema => PlayFabStore.Schema + InventoryStore.Schema;

    public void Map(IEndpointRouteBuilder routes)
    {
        var api = new PlayFabRoutes(routes, _launchKey);
        api.MapOpen<GetTimeRequest>(
            nameof(IPlayFabClientAPI.GetTime), (_, _) => new GetTimeResult(context.Time.GetUtcNow().UtcDateTime));
        api.MapOpen<LoginWithCustomIdRequest>(
            nameof(IPlayFabClientAPI.LoginWithCustomId), (title, request) => Login(api, title, request));
        api.Map<GetUserDataRequest>(
            nameof(IPlayFabClientAPI.GetUserData), (caller, request) => ReadOwn(_store.UserData, caller, request));
        api.Map<GetUserDataRequest>(
            nameof(IPlayFabClientAPI.GetUserReadOnlyData),
            (caller, request) => ReadOwn(_inventories.ReadOnlyData, caller, request));
        api.Map<GetTitleDataRequest>(nameof(IPlayFabClientAPI.GetTitleData), GetTitleData);
        api.Map<GetUserInventoryRequest>(
            nameof(IPlayFabClientAPI.GetUserInventory), (caller, _) => _inventories.Read(caller.Id));
        api.Map<ExecuteFunctionRequest>(
            nameof(IPlayFabClientAPI.ExecuteFunction), new CloudFunctions(_inventories).Execute);
    }

    /// <summary>
    /// Null keys select everything, an empty list selects nothing, and a key that has no entry is
    /// left out without an error.
    /// </summary>
    private static Dictionary<string, string> Pick(Dictionary<string, string> data, IReadOnlyList<string>? keys) =>
        keys is null ? data : data.Where(entry => keys.Contains(entry.Key)).ToDictionary();

    private static GetUserDataResult ReadOwn(
        Func<string, Dictionary<string, string>> dataOf, PlayFabAccount caller, GetUserDataRequest request)
    {
        // A request without an id means the caller's own data. Another player's id is refused
        // before anything is read.
        if ((request.PlayFabId ?? caller.Id) != caller.Id)
        {
            throw new PlayFabException(PlayFabErrorCode.Forbidden, "A player's data is private.");
        }

        var data = Pick(dataOf(caller.Id), request.Keys);
        return new GetUserDataResult(data.ToDictionary(entry => entry.Key, entry => new UserDataRecord(entry.Value)));
    }

    private LoginResult Login(PlayFabRoutes api, string title, LoginWithCustomIdRequest request)
    {
        // Otherwise all callers with an empty id in one title would share an account.
        if (request.CustomId.Length == 0)
        {
            throw new PlayFabException(PlayFabErrorCode.BadRequest, "The custom id is empty.");
        }

        // Null comes back only when the id is unknown and the request did not ask for an account
        // to be created.
        var account = _store.FindAccount(title, request.CustomId, request.CreateAccount)
            ?? throw new PlayFabException(PlayFabErrorCode.NoSuchAccount, "No account has that custom id.");
        // The two calls make separate secrets for the same account, and PlayFabRoutes keeps both
        // in one table until the services stop.
        return new LoginResult(
            account.Id,
            account.IsNew,
            SessionTicket: api.OpenSession(account),
            EntityToken: api.OpenSession(account),
            request.GetUserAccountInfo ? new UserAccountInfo(account.Created) : null);
    }

    /// <summary>
    /// The title comes from the session's account, which PlayFabRoutes has already compared with
    /// the title that the call names.
    /// </summary>
    private GetTitleDataResult GetTitleData(PlayFabAccount caller, GetTitleDataRequest request) =>
        new(Pick(_store.TitleData(caller.Title), request.Keys));
}
