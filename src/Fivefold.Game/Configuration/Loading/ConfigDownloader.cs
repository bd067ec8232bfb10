using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;
using Fivefold.Engine.Diagnostics;
using Fivefold.Engine.Web;
using Fivefold.Game.Contracts.Configuration;

namespace Fivefold.Game.Configuration.Loading;

/// <summary>Fetches files from the configuration host.</summary>
public sealed class ConfigDownloader(WebRequests web, ConfigHostSettings settings)
{
    /// <summary>Whether the host was out of reach or refused, as opposed to sending something unusable.</summary>
    public static bool IsNetworkFailure(Exception error) =>
        error is WebRequestException { Result: WebResult.ConnectionError or WebResult.ProtocolError };

    /// <summary>A plain GET. Running out of time is a connection failure.</summary>
    /// <exception cref="WebRequestException">The request failed.</exception>
    public async Task<WebReply> Get(string url, CancellationToken token) =>
        (await Download(url, token)).EnsureSuccess();

    /// <summary>The text at the address plus ".gz" or, when that arrives but is unusable, plus ".json".</summary>
    public async Task<string> LoadZippedJsonContent(string url, CancellationToken token)
    {
        var name = url[url.LastIndexOf('/')..];
        try
        {
            var reply = await Get(url + ".gz", token);

            // Some hosts and proxies inflate on the way.
            if (reply.Body is [(byte)'{' or (byte)'[', ..])
            {
                return reply.Text;
            }

            var text = Inflate(reply.Body);
            Log.Info($"[Configurations] Loaded {name}.gz as bytes with gzip decompress fallback.");
            return text;
        }
        catch (Exception error) when (!IsNetworkFailure(error) && !token.IsCancellationRequested)
        {
            var reply = await Download(url + ".json", token);
            if (!reply.IsSuccess)
            {
                throw new InvalidDataException($"Failed to load {url}. Error: {error.Message}", error);
            }

            Log.Info($"[Configurations] Loaded {name}.json as gz loading fallback because of error:\n{error.Message}");
            return reply.Text;
        }
    }

    private Task<WebReply> Download(string url, CancellationToken token) => web.Send(
        WebCall.Get(url) with { Timeout = TimeSpan.FromSeconds(settings.TimeoutSeconds), FollowsRedirects = true },
        token);

    private static string Inflate(byte[] body)
    {
        using var gzip = new GZipStream(new MemoryStream(body), CompressionMode.Decompress);
        using var inflated = new MemoryStream();
        gzip.CopyTo(inflated);

        // GZipStream ends quietly when its input does; a whole stream closes with the inflated length.
        if (body.Length < sizeof(uint) || BinaryPrimitives.ReadUInt32LittleEndian(body.AsSpan(^4)) != inflated.Length)
        {
            throw new InvalidDataException("The gzip stream is cut short.");
        }

        inflated.Position = 0;
        using var reader = new StreamReader(inflated, Encoding.UTF8);
        return reader.ReadToEnd();
    }
}
