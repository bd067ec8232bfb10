using Fivefold.Engine;
using Fivefold.Engine.Storage;
using Fivefold.Sdks.AssetBundles.Formats;

namespace Fivefold.Sdks.AssetBundles;

/// <summary>Fetches the catalogue when it is first needed. Without the host, the last good one serves.</summary>
internal sealed class CatalogueSource(GameEngine engine, BundleCache cache, Func<string> remoteLoadPath)
{
    private Task<CatalogueFile>? _fetch;
    private string? _fetchedUrl;

    public string UrlOf(string fileName) => $"{remoteLoadPath()}/{Uri.EscapeDataString(fileName)}";

    public Task<CatalogueFile> Get()
    {
        var url = UrlOf(CatalogueFile.FileName);
        if (_fetch is null or { IsFaulted: true } || url != _fetchedUrl)
        {
            (_fetch, _fetchedUrl) = (Fetch(url), url);
        }

        return _fetch;
    }

    /// <summary>Has the next request fetch the catalogue anew.</summary>
    public void Invalidate() => _fetch = null;

    private async Task<CatalogueFile> Fetch(string url)
    {
        var reply = await engine.Web.Get(url);
        return await engine.Frames.WaitFor(Task.Run(() =>
        {
            try
            {
                return reply.IsSuccess ? Accept(url, reply.Body) : throw new RemoteProviderException(url, reply);
            }
            catch (Exception error) when (error is RemoteProviderException or InvalidDataException)
            {
                if (!Uri.IsWellFormedUriString(url, UriKind.Absolute) || cache.ReadCatalogue(url) is not { } kept)
                {
                    throw;
                }

                Warn($"Using the cached catalogue. {error.Message}");
                return CatalogueFile.Parse(kept);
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

    private void Warn(string message) => engine.Frames.Post(() => Engine.Diagnostics.Log.Warning(message));
}
