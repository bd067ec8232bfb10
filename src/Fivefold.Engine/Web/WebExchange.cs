/*
 * Runs one HTTP call and turns its end into a WebReply. Run checks the address, sends what
 * CreateRequest builds, reads the body chunk by chunk under a time and a size limit, then lets
 * CreateReply sort success from error status. Time-outs and network failures come back as replies
 * too, but cancellation by the caller is thrown. Nothing is kept between calls.
 */
using System.Net.Http.Headers;

namespace Fivefold.Engine.Web;

/// <summary>One request and its answer on the wire, with every network failure turned into a reply.</summary>
internal static class WebExchange
{
    private const int ChunkBytes = 16 * 1024;

    /// <summary>
    /// Used only when a call has no Timeout. WebRequests turns off the client's own time-out, so
    /// without this a stalled exchange would wait until cancelled.
    /// </summary>
    private static readonly TimeSpan LongestSilence = TimeSpan.FromSeconds(60);

    public static async Task<WebReply> Run(
        HttpClient client, WebCall call, IProgress<DownloadProgress>? progress, CancellationToken token)
    {
        if (!Uri.TryCreate(call.Url, UriKind.Absolute, out var address) || address.Scheme is not ("http" or "https"))
        {
            return ConnectionError("Malformed URL");
        }

        using var limit = CancellationTokenSource.CreateLinkedTokenSource(token);
        // A Timeout runs once over the whole exchange. The silence limit is restarted after each
        // chunk, so a ten-minute download passes if no wait reaches 60 seconds.
        limit.CancelAfter(call.Timeout ?? LongestSilence);
        try
        {
            using var request = CreateRequest(call, address);
            // Returning at the headers leaves the body unread; otherwise HttpClient would buffer
            // it before the size check and progress reports below.
            using var response = await client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, limit.Token);
            await using var stream = await response.Content.ReadAsStreamAsync(limit.Token);
            using var body = new MemoryStream();
            var chunk = new byte[ChunkBytes];
            while (await stream.ReadAsync(chunk, limit.Token) is > 0 and var count)
            {
                // Checked before the write, so the limit is never exceeded in memory: with a limit
                // of 100 and 90 held, 10 more bytes pass and 11 are refused.
                if (body.Length + count > call.MaxBodyBytes)
                {
                    return new WebReply(WebResult.DataProcessingError) { Error = "The response is too large" };
                }

                body.Write(chunk, 0, count);
                progress?.Report(new DownloadProgress(body.Length, response.Content.Headers.ContentLength));
                if (call.Timeout is null)
                {
                    limit.CancelAfter(LongestSilence);
                }
            }

            return CreateReply(response, body.ToArray());
        }
        catch (Exception error) when (error is OperationCanceledException or HttpRequestException or IOException)
        {
            // Must come first: the caller's token cancels the linked limit as well, and would
            // otherwise be reported as a time-out.
            token.ThrowIfCancellationRequested();
            return ConnectionError(limit.IsCancellationRequested ? "Request timeout" : error.Message);
        }
    }

    private static WebReply ConnectionError(string error) => new(WebResult.ConnectionError) { Error = error };

    private static HttpRequestMessage CreateRequest(WebCall call, Uri address)
    {
        var request = new HttpRequestMessage(call.Method, address);
        if (call.Body is not null)
        {
            request.Content = new ByteArrayContent(call.Body);
            request.Content.Headers.ContentType = MediaTypeHeaderValue.Parse(call.ContentType);
        }

        foreach (var (name, value) in call.Headers)
        {
            request.Headers.Add(name, value);
        }

        return request;
    }

    private static WebReply CreateReply(HttpResponseMessage response, byte[] body)
    {
        var headers = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        // .NET keeps content headers such as Content-Type apart from the rest, so both sets are
        // merged; on a shared name the content's wins.
        foreach (var (name, values) in response.Headers.NonValidated.Concat(response.Content.Headers.NonValidated))
        {
            headers[name] = values.ToString();
        }

        var status = (int)response.StatusCode;
        // True for 200 to 299 only, so an unfollowed 302 becomes a ProtocolError that still
        // carries its headers and body.
        var succeeded = response.IsSuccessStatusCode;
        return new WebReply(succeeded ? WebResult.Success : WebResult.ProtocolError)
        {
            StatusCode = status,
            Error = succeeded ? null : $"HTTP/{response.Version} {status} {response.ReasonPhrase}",
            Headers = headers,
            Body = body,
        };
    }
}
