/*
 * Sends each backend operation as a JSON POST through one private method, Call, which builds the
 * address and headers, checks the reply and parses it. A login stores its session ticket, and
 * later calls send it unless they bring a token of their own. Failed replies and unreadable
 * answers both surface as PlayFabException.
 */
using System.Net;
using System.Runtime.CompilerServices;
using System.Text.Json;
using Fivefold.Engine.Web;

namespace Fivefold.Sdks.PlayFab;

/// <summary>The older backend's client, over the engine's web requests.</summary>
public sealed class PlayFabClientAPI(WebRequests web, PlayFabSettings settings) : IPlayFabClientAPI
{
    private string? _sessionTicket;

    public string TitleId { get; set; } = settings.ProdEnvironment;

    public async Task<LoginResult> LoginWithCustomId(LoginWithCustomIdRequest request)
    {
        var result = await Call<LoginResult>(request);
        // Reached only when the call succeeded; a failed login throws first and leaves the earlier
        // ticket in place.
        _sessionTicket = result.SessionTicket;
        // The request is not part of the JSON, so it is attached here.
        return result with { Request = request };
    }

    public Task<GetUserDataResult> GetUserData(GetUserDataRequest request) => Call<GetUserDataResult>(request);

    public Task<GetUserDataResult> GetUserReadOnlyData(GetUserDataRequest request) => Call<GetUserDataResult>(request);

    public Task<GetTitleDataResult> GetTitleData(GetTitleDataRequest request) => Call<GetTitleDataResult>(request);

    public Task<GetUserInventoryResult> GetUserInventory(GetUserInventoryRequest request) =>
        Call<GetUserInventoryResult>(request);

    /// <summary>
    /// The entity token takes the place of the session ticket for this one call.
    /// </summary>
    public Task<ExecuteFunctionResult> ExecuteFunction(ExecuteFunctionRequest request, string entityToken) =>
        Call<ExecuteFunctionResult>(request, entityToken);

    public Task<GetTimeResult> GetTime(GetTimeRequest request) => Call<GetTimeResult>(request);

    /// <summary>Posts a request to the operation that is named like the calling method.</summary>
    private async Task<TResult> Call<TResult>(
        object request, string? ticket = null, [CallerMemberName] string operation = "")
        where TResult : class
    {
        // The operation comes from the calling method's name, so renaming a public method changes
        // the address: GetTime posts to /playfab/GetTime. Trimming the host avoids a double slash,
        // as the root path starts with one.
        var url = $"{settings.Host.TrimEnd('/')}{PlayFabWire.RootPath}{operation}"
            + $"?{PlayFabWire.TitleParameter}={Uri.EscapeDataString(TitleId)}";
        var headers = new Dictionary<string, string>();
        if ((ticket ?? _sessionTicket) is { } bearer)
        {
            headers["Authorization"] = PlayFabWire.TicketScheme + bearer;
        }

        var call = WebCall.Post(url, JsonSerializer.SerializeToUtf8Bytes(request, PlayFabWire.Json)) with
        {
            Headers = headers,
            Timeout = TimeSpan.FromSeconds(settings.TimeoutSeconds),
            MaxBodyBytes = PlayFabWire.MaxAnswerBytes,
        };

        var reply = await web.Send(call);
        if (!reply.IsSuccess)
        {
            // An error body that is not a complete PlayFabError, such as a gateway's page, parses
            // to null and is described from the reply instead.
            throw new PlayFabException(Parse<PlayFabError>(reply) ?? DescribeFailure(reply));
        }

        return Parse<TResult>(reply)
            ?? throw new PlayFabException(PlayFabErrorCode.UnreadableAnswer, $"The answer to {operation} is malformed");
    }

    private static T? Parse<T>(WebReply reply) where T : class
    {
        try
        {
            // A body holding the JSON literal null also gives null here, so callers treat it like
            // malformed text.
            return JsonSerializer.Deserialize<T>(reply.Body, PlayFabWire.Json);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>Names a failure that the service did not explain, such as a gateway's.</summary>
    private static PlayFabError DescribeFailure(WebReply reply)
    {
        // A connection error is matched before any status. A 503 becomes ServiceUnavailable, while
        // a 502 becomes Unknown.
        var code = reply switch
        {
            { Result: WebResult.ConnectionError } => PlayFabErrorCode.ConnectionError,
            { StatusCode: (int)HttpStatusCode.ServiceUnavailable } => PlayFabErrorCode.ServiceUnavailable,
            _ => PlayFabErrorCode.Unknown,
        };
        return new PlayFabError(code, reply.Error ?? code.ToString());
    }
}
