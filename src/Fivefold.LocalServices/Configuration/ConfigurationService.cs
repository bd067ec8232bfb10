using System.IO.Compression;
using System.Text;
using Fivefold.Game.Contracts.Configuration;
using Fivefold.LocalServices.Hosting;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;

namespace Fivefold.LocalServices.Configuration;

/// <summary>Stands in for the configuration CDN and its origin. Every environment is served the same content.</summary>
internal sealed class ConfigurationService(ServiceContext context) : ILocalService
{
    private readonly ContentCatalog _catalog = new(context.ContentFolder);

    // The game asks again every second while it has nothing to play, and one line is enough for one mistake.
    private string? _lastRefusal;

    public IEnumerable<SettingsOffer> Offers =>
    [
        new($"{ConfigHostSettings.Section}:{nameof(ConfigHostSettings.CdnHost)}", context.Address.Authority),
        new($"{ConfigHostSettings.Section}:{nameof(ConfigHostSettings.StorageHost)}", context.Address.Authority),
    ];

    public void Map(IEndpointRouteBuilder routes)
    {
        foreach (var root in (string[])["/configs/{application}/prod", "/configs-{folder}/{application}/{environment}"])
        {
            MapFormats(routes, root + "/segments", _ => _catalog.BuildSegmentList(), ProtobufContent.WriteSegments);
            MapFormats(
                routes,
                root + "/batched/{segment}",
                route => _catalog.BuildBatch((string)route["segment"]!),
                ProtobufContent.WriteBatch);
        }
    }

    private static byte[] Gzip(byte[] bytes)
    {
        using var packed = new MemoryStream();
        using (var gzip = new GZipStream(packed, CompressionLevel.Fastest))
        {
            gzip.Write(bytes);
        }

        return packed.ToArray();
    }

    private static byte[] Json<T>(T content) => Encoding.UTF8.GetBytes(ConfigJson.Write(content));

    private void MapFormats<T>(
        IEndpointRouteBuilder routes, string pattern, Func<RouteValueDictionary, T?> build, Func<T, byte[]> toMessage)
        where T : class
    {
        routes.MapGet(pattern + ".json", http => Answer(http, build, "application/json", Json));
        routes.MapGet(pattern + ".gz", http => Answer(http, build, "application/gzip", content => Gzip(Json(content))));

        // The game takes these bytes as they come, despite the name. Ordered first, or "NAME.dat" is a segment.
        routes.MapGet(pattern + ".dat.gz", http => Answer(http, build, "application/x-protobuf", toMessage))
            .WithOrder(-1);
    }

    private async Task Answer<T>(
        HttpContext http, Func<RouteValueDictionary, T?> build, string contentType, Func<T, byte[]> encode)
        where T : class
    {
        try
        {
            if (build(http.Request.RouteValues) is not { } content)
            {
                http.Response.StatusCode = StatusCodes.Status404NotFound;
                return;
            }

            var answer = encode(content);
            Volatile.Write(ref _lastRefusal, null);
            http.Response.ContentType = contentType;
            await http.Response.Body.WriteAsync(answer);
        }
        catch (ContentException error)
        {
            // An error status sends the game to its cached copy, so a slip in a file does not lock the designer out.
            if (Interlocked.Exchange(ref _lastRefusal, error.Message) != error.Message)
            {
                context.Log.Error(error.Message);
            }

            http.Response.StatusCode = StatusCodes.Status500InternalServerError;
        }
    }
}
