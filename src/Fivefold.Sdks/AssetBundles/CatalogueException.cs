using Fivefold.Engine.Web;

namespace Fivefold.Sdks.AssetBundles;

/// <summary>Why an operation failed. The cause is the inner error.</summary>
public sealed class CatalogueException(string operation, Exception cause)
    : Exception($"{operation} failed: {cause.Message}", cause)
{
    /// <summary>Whether there is no such asset, as opposed to one that could not be had just now.</summary>
    public bool IsNotFound => InnerException is KeyNotFoundException;
}

/// <summary>A file did not arrive from the storage host, or is not the one that the catalogue describes.</summary>
public sealed class RemoteProviderException(string url, WebReply reply)
    : Exception($"{url} could not be downloaded. {reply.Error}")
{
    public WebReply Reply { get; } = reply;
}
