using Fivefold.Engine;
using Fivefold.Engine.Web;
using Fivefold.Sdks.AssetBundles.Formats;

namespace Fivefold.Sdks.AssetBundles;

/// <summary>One bundle on its way, shared by every operation that needs it.</summary>
internal sealed class BundleDownload
{
    public BundleDownload(long totalBytes, Func<BundleDownload, Task<byte[]>> run)
    {
        TotalBytes = totalBytes;
        Bytes = run(this);
    }

    public long TotalBytes { get; }

    /// <summary>The last byte counts only once the bundle has been checked and stored.</summary>
    public long ReceivedBytes
    {
        get => Bytes.IsCompletedSuccessfully ? TotalBytes : Math.Min(field, TotalBytes - 1);
        set;
    }

    public Task<byte[]> Bytes { get; }
}

/// <summary>Gets bundles from the cache or the host. Only what matches the catalogue's hash is kept or used.</summary>
internal sealed class BundleStore(GameEngine engine, BundleCache cache, CatalogueSource source)
{
    private readonly Dictionary<string, BundleDownload> _downloads = [];

    /// <summary>The bundle's bytes. A download that this takes counts towards the operation's progress.</summary>
    public async Task<byte[]> Get(BundleEntry bundle, CatalogueOperation operation)
    {
        if (cache.Holds(bundle) && await engine.Frames.WaitFor(Task.Run(() => cache.Read(bundle))) is { } cached)
        {
            return cached;
        }

        if (!_downloads.TryGetValue(bundle.FileName, out var download))
        {
            _downloads[bundle.FileName] = download = new(bundle.Size, started => Download(bundle, started));
        }

        operation.Downloads.Add(download);
        return await download.Bytes;
    }

    public async Task Remove(BundleEntry bundle)
    {
        // A download that ended later would bring the bundle back.
        await engine.Frames.WaitUntil(() => !_downloads.ContainsKey(bundle.FileName));
        await engine.Frames.WaitFor(Task.Run(() => cache.Remove(bundle)));
    }

    private async Task<byte[]> Download(BundleEntry bundle, BundleDownload download)
    {
        var url = source.UrlOf(bundle.FileName);
        try
        {
            var reply = await engine.Web.Send(
                WebCall.Get(url) with
                {
                    FollowsRedirects = true,
                    OnProgress = progress => download.ReceivedBytes = progress.Received,
                });
            return await engine.Frames.WaitFor(Task.Run(() => Store(bundle, url, reply)));
        }
        catch (RemoteProviderException)
        {
            // The host may have moved on to a newer edition.
            source.Invalidate();
            throw;
        }
        finally
        {
            _downloads.Remove(bundle.FileName);
        }
    }

    private byte[] Store(BundleEntry bundle, string url, WebReply reply)
    {
        if (reply.IsSuccess && !bundle.Matches(reply.Body))
        {
            reply = new WebReply(WebResult.DataProcessingError) { Error = "It does not match the catalogue's hash" };
        }

        cache.Write(bundle, reply.IsSuccess ? reply.Body : throw new RemoteProviderException(url, reply));
        return reply.Body;
    }
}
