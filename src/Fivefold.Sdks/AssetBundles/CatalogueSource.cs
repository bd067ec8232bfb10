using Fivefold.Engine;
using Fivefold.Engine.Diagnostics;
using Fivefold.Engine.Storage;
using Fivefold.Engine.Web;
using Fivefold.Sdks.AssetBundles.Formats;

namespace Fivefold.Sdks.AssetBundles;

/// <summary>Fetches the catalogue when it is first needed. Without the host, the last good one serves.</summary>
internal sealed class CatalogueSource(GameEngine engine, BundleCache cache, Func<string> remoteLoadPath)
{
    private Task<Fetched>? _fetch;
    private string? _fetchedUrl;

    public string UrlOf(string fileName) => $"{remoteLoadPath()}/{Uri.EscapeDataString(fileName)}";

    /// <summary>The asset with the key, or the assets of every bundle with the label.</summary>
    /// <exception cref="KeyNotFoundException">The host's catalogue has none.</exception>
    public async Task<(BundleEntry Bundle, AssetEntry Asset)[]> Find(string keyOrLabel)
    {
        var fetch = Get();
        var isFromEarlier = fetch.IsCompleted;
        var (catalogue, failure) = await fetch;

        // What the kept copy lacks may have been published since, and the host may be back by now.
        if (isFromEarlier && failure is not null && catalogue.Find(keyOrLabel) is [])
        {
            Invalidate();
            (catalogue, failure) = await Get();
        }

        return catalogue.Find(keyOrLabel) is [_, ..] found
            ? found
            : throw failure ?? new KeyNotFoundException("The catalogue has no such key or label.");
    }

    /// <summary>Has the next request fetch the catalogue anew.</summary>
    public void Invalidate() => _fetch = null;

    private Task<Fetched> Get()
    {
        var url = UrlOf(CatalogueFile.FileName);
        if (_fetch is null or { IsFaulted: true } || url != _fetchedUrl)
        {
            (_fetch, _fetchedUrl) = (Fetch(url), url);
        }

        return _fetch;
    }

    private async Task<Fetched> Fetch(string url)
    {
        var reply = await engine.Web.Send(WebCall.Get(url) with { FollowsRedirects = true });
        return await engine.Frames.WaitFor(Task.Run(() =>
        {
            try
            {
                return reply.IsSuccess
                    ? new Fetched(Accept(url, reply.Body), Failure: null)
                    : throw new RemoteProviderException(url, reply);
            }
            catch (Exception error) when (error is RemoteProviderException or InvalidDataException)
            {
                if (!Uri.IsWellFormedUriString(url, UriKind.Absolute) || cache.ReadCatalogue(url) is not { } kept)
                {
                    throw;
                }

                Warn($"Using the cached catalogue. {error.Message}");
                return new Fetched(CatalogueFile.Parse(kept), error);
            }
        }));
    }

    private CatalogueFile Accept(string url, byte[] json)
    {
        var catalogue = CatalogueFile.Parse(json);
        try
        {
            cache.WriteCatalogue(url, json);
        }
        catch (Exception error) when (SafeFiles.IsDiskFailure(error))
        {
            Warn($"The catalogue could not be cached. {error.Message}");
        }

        return catalogue;
    }

    private void Warn(string message) => engine.Frames.Post(() => Log.Warning(message));

    /// <summary>The host's catalogue or, with the failure that kept it away, the device's copy.</summary>
    private sealed record Fetched(CatalogueFile Catalogue, Exception? Failure);
}
