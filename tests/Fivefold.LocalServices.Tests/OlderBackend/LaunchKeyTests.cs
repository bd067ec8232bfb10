using System.Net;
using System.Net.Http.Headers;
using System.Security.Cryptography;
using System.Text.Json;
using Fivefold.Sdks.PlayFab;
using Fivefold.Testing.Network;

namespace Fivefold.LocalServices.Tests.OlderBackend;

/// <summary>
/// Another account on the computer, which can reach the port, knows the title and the player's custom id, and even
/// holds the player's session: without the key in the address that only the game is handed it reaches nothing, and no
/// method but the client's tells it even that a route is there.
/// </summary>
public sealed class LaunchKeyTests : IDisposable
{
    private const string Title = "3AC09";
    private const string PlayersId = "the player's machine id";

    // Each would write, or tell, something of the player's: a new account, the player's data, 99 boosters.
    private static readonly Dictionary<string, object> Requests = new()
    {
        [nameof(IPlayFabClientAPI.LoginWithCustomId)] = new LoginWithCustomIdRequest("a new one", true, true),
        [nameof(IPlayFabClientAPI.GetUserData)] = new GetUserDataRequest(null),
        [nameof(IPlayFabClientAPI.GetUserReadOnlyData)] = new GetUserDataRequest(null),
        [nameof(IPlayFabClientAPI.GetTitleData)] = new GetTitleDataRequest(),
        [nameof(IPlayFabClientAPI.GetUserInventory)] = new GetUserInventoryRequest(),
        [nameof(IPlayFabClientAPI.ExecuteFunction)] = new ExecuteFunctionRequest(
            "UpdateInventory",
            JsonDocument.Parse("""{ "Items": [{ "itemId": "Hammer", "amount": 99 }], "TransactionId": "t1" }""")
                .RootElement,
            GeneratePlayStreamEvent: true),
        [nameof(IPlayFabClientAPI.GetTime)] = new GetTimeRequest(),
    };

    private static readonly HttpMethod[] OtherMethods =
        [HttpMethod.Get, HttpMethod.Head, HttpMethod.Put, HttpMethod.Delete, HttpMethod.Patch, HttpMethod.Options];

    private readonly TestServices _services = new();
    private readonly HttpClient _http;

    public LaunchKeyTests() => _http = _services.CreateClient();

    /// <summary>Every call of the game's client, so that a route added for it is in the table too.</summary>
    public static TheoryData<string> Routes => [.. typeof(IPlayFabClientAPI).GetMethods()
        .Where(method => !method.IsSpecialName)
        .Select(method => method.Name)];

    [Theory]
    [MemberData(nameof(Routes))]
    public async Task ACallerWithoutTheKeyOrWithAnotherMethodIsRefusedWithoutATrace(string operation)
    {
        var offered = _services.Settings[$"{PlayFabSettings.Section}:{nameof(PlayFabSettings.Host)}"]!;
        var key = new Uri(offered).AbsolutePath.Trim('/');
        var ticket = await LogIn(offered, PlayersId);
        var stored = Snapshot();
        var body = JsonSerializer.SerializeToUtf8Bytes(Requests[operation], PlayFabWire.Json);
        var ofThePort = _services.Host.Address.GetLeftPart(UriPartial.Authority);

        // No key at all, and one that differs from it in its last character only; under any key, another method,
        // which must not tell that the path is a route.
        var strangers = new[] { "", "/" + OneOff(key) }.Select(root => (HttpMethod.Post, ofThePort + root))
            .Concat(OtherMethods.SelectMany(method => new[] { "", "/" + OneOff(key), "/" + key }
                .Select(root => (method, ofThePort + root))));
        foreach (var (method, root) in strangers)
        {
            var refusal = await Send(method, root, operation, body, ticket);
            Assert.Equal((HttpStatusCode.NotFound, false), (refusal.StatusCode, refusal.Content.Headers.Allow.Any()));
            Assert.Empty(await refusal.Content.ReadAsByteArrayAsync());
        }

        Assert.Equal(stored, Snapshot());
        Assert.Equal(HttpStatusCode.OK, (await Send(HttpMethod.Post, offered, operation, body, ticket)).StatusCode);
        await _services.Host.DisposeAsync();
        Assert.Empty(_services.Log.Entries);
    }

    public void Dispose()
    {
        _http.Dispose();
        _services.Dispose();
    }

    private static string OneOff(string key) => key is [.. var head, var last] ? head + (last == '0' ? '1' : '0') : "0";

    private async Task<string> LogIn(string root, string customId)
    {
        var request = JsonSerializer.SerializeToUtf8Bytes(
            new LoginWithCustomIdRequest(customId, true, true), PlayFabWire.Json);
        var answer = await Send(
            HttpMethod.Post, root, nameof(IPlayFabClientAPI.LoginWithCustomId), request, ticket: null);
        var login = JsonSerializer.Deserialize<LoginResult>(
            await answer.EnsureSuccessStatusCode().Content.ReadAsByteArrayAsync(), PlayFabWire.Json)!;
        return login.SessionTicket;
    }

    private Task<HttpResponseMessage> Send(
        HttpMethod method, string root, string operation, byte[] body, string? ticket)
    {
        var address = $"{root}{PlayFabWire.RootPath}{operation}?{PlayFabWire.TitleParameter}={Title}";
        var request = new HttpRequestMessage(method, address) { Content = new ByteArrayContent(body) };
        request.Content.Headers.ContentType = new MediaTypeHeaderValue("application/json");
        if (ticket is not null)
        {
            request.Headers.Authorization = new AuthenticationHeaderValue(PlayFabWire.TicketScheme.Trim(), ticket);
        }

        return _http.SendAsync(request);
    }

    /// <summary>The database's bytes: a call that wrote anything, an account or a transaction, changes them.</summary>
    private string Snapshot() => Convert.ToHexString(SHA256.HashData(File.ReadAllBytes(_services.DatabasePath)));
}
