using System.Collections.Concurrent;
using System.Text.Json;
using Fivefold.LocalServices.Hosting;
using Fivefold.Sdks.PlayFab;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;

namespace Fivefold.LocalServices.OlderBackend;

/// <summary>
/// Puts operations on the wire, under the launch key, and checks sessions. An operation refuses with a
/// PlayFabException.
/// </summary>
internal sealed class PlayFabRoutes(IEndpointRouteBuilder routes, string launchKey)
{
    private const string LaunchKeyParameter = "launchKey";

    private readonly ConcurrentDictionary<string, PlayFabAccount> _sessionsByDigest = new();

    /// <summary>Returns a ticket that stands for the account until the services stop.</summary>
    public string OpenSession(PlayFabAccount account)
    {
        var ticket = Secret.Create();
        _sessionsByDigest[Secret.Digest(ticket)] = account;
        return ticket;
    }

    /// <summary>Adds an operation that needs a login; it is given the caller's account.</summary>
    public void Map<TRequest>(string operation, Func<PlayFabAccount, TRequest, object> answer) =>
        Add<TRequest>(operation, (http, request) => answer(CallerOf(http), request));

    /// <summary>Adds an operation that anyone may call; it is given the title.</summary>
    public void MapOpen<TRequest>(string operation, Func<string, TRequest, object> answer) =>
        Add<TRequest>(operation, (http, request) => answer(TitleOf(http), request));

    private static string TitleOf(HttpRequest http) =>
        http.Query[PlayFabWire.TitleParameter] is [{ Length: > 0 } title]
            ? title
            : throw new PlayFabException(PlayFabErrorCode.BadRequest, "The call names no title.");

    private static async Task<TRequest> ReadRequest<TRequest>(HttpRequest http)
    {
        try
        {
            return await JsonSerializer.DeserializeAsync<TRequest>(http.Body, PlayFabWire.Json)
                ?? throw new JsonException();
        }
        catch (JsonException)
        {
            throw new PlayFabException(PlayFabErrorCode.BadRequest, "The request is malformed.");
        }
        catch (BadHttpRequestException unread)
        {
            // Left to the server, this would be logged as a failure of ours, with its stack trace.
            throw new PlayFabException(
                PlayFabErrorCode.BadRequest,
                unread.StatusCode == StatusCodes.Status413PayloadTooLarge
                    ? "The request is larger than allowed."
                    : "The request body could not be read.");
        }
    }

    private static int StatusOf(PlayFabErrorCode code) => code switch
    {
        PlayFabErrorCode.NotLoggedIn => StatusCodes.Status401Unauthorized,
        PlayFabErrorCode.Forbidden => StatusCodes.Status403Forbidden,
        PlayFabErrorCode.NoSuchAccount => StatusCodes.Status404NotFound,
        _ => StatusCodes.Status400BadRequest,
    };

    private void Add<TRequest>(string operation, Func<HttpRequest, TRequest, object> answer) =>
        // Under every method, since a route of one method alone answers the others with the methods that it takes,
        // which tells a stranger that the path is a route, whatever its key.
        routes.Map($"/{{{LaunchKeyParameter}}}{PlayFabWire.RootPath}{operation}", async http =>
        {
            // Every account on the computer can reach the port, and the custom id that opens the player's account is
            // no secret from them. A caller without the key, or with another method than the client's, is answered as
            // at a path that is not served: before the body is read, and without a word in the log, which a flood of
            // such calls would fill.
            if (!HttpMethods.IsPost(http.Request.Method)
                || !Secret.Matches(launchKey, http.GetRouteValue(LaunchKeyParameter) as string))
            {
                http.Response.StatusCode = StatusCodes.Status404NotFound;
                return;
            }

            object body;
            try
            {
                body = answer(http.Request, await ReadRequest<TRequest>(http.Request));
            }
            catch (PlayFabException refusal)
            {
                http.Response.StatusCode = StatusOf(refusal.Error.Error);
                body = refusal.Error;
            }

            await http.Response.WriteAsJsonAsync(body, PlayFabWire.Json);
        });

    private PlayFabAccount CallerOf(HttpRequest http)
    {
        var header = http.Headers.Authorization.ToString();
        return header.StartsWith(PlayFabWire.TicketScheme, StringComparison.Ordinal)
            && _sessionsByDigest.TryGetValue(Secret.Digest(header[PlayFabWire.TicketScheme.Length..]), out var account)
            && account.Title == TitleOf(http)
                ? account
                : throw new PlayFabException(PlayFabErrorCode.NotLoggedIn, "The call needs a login to this title.");
    }
}
