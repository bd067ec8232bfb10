namespace Fivefold.Sdks.AssetBundles;

public enum OperationStatus
{
    /// <summary>Still running.</summary>
    None,
    Succeeded,
    Failed,
}

/// <summary>How far an operation's downloads have come. Cached bundles do not count.</summary>
public readonly record struct DownloadStatus(long DownloadedBytes, long TotalBytes)
{
    /// <summary>From 0 to 1. Rounding never makes it 1 while a byte is missing.</summary>
    public float Fraction =>
        TotalBytes == 0 ? 0
        : DownloadedBytes == TotalBytes ? 1
        : Math.Min((float)DownloadedBytes / TotalBytes, MathF.BitDecrement(1));
}

/// <summary>One request to the catalogue, to be polled or awaited on the main thread.</summary>
public abstract class CatalogueOperation
{
    private readonly TaskCompletionSource _ended = new();

    internal event Action? Released;

    public OperationStatus Status { get; private set; }

    public CatalogueException? Error { get; private set; }

    /// <summary>False once released.</summary>
    public bool IsValid { get; private set; } = true;

    /// <summary>Completes with the operation, and never fails: see <see cref="Status"/>.</summary>
    public Task Ended => _ended.Task;

    public DownloadStatus DownloadStatus => new(
        Downloads.Sum(download => download.ReceivedBytes), Downloads.Sum(download => download.TotalBytes));

    internal List<BundleDownload> Downloads { get; } = [];

    /// <summary>Gives up the claim on the result. A running download goes on, into the cache.</summary>
    public void Release()
    {
        if (IsValid)
        {
            IsValid = false;
            Released?.Invoke();
        }
    }

    public void ThrowIfFailed()
    {
        if (Error is not null)
        {
            throw Error;
        }
    }

    internal void End(CatalogueException? error, Action<CatalogueOperation, Exception> errorHandler)
    {
        (Status, Error) = (error is null ? OperationStatus.Succeeded : OperationStatus.Failed, error);
        try
        {
            if (error is not null)
            {
                errorHandler(this, error);
            }
        }
        finally
        {
            _ended.SetResult();
        }
    }
}

/// <inheritdoc/>
public sealed class CatalogueOperation<T> : CatalogueOperation
{
    /// <summary>The default value until it has succeeded.</summary>
    public T? Result { get; internal set; }

    /// <summary>For a query: waits for the end, releases the operation and passes a failure on.</summary>
    public async Task<T> TakeResult()
    {
        await Ended;
        Release();
        ThrowIfFailed();
        return Result!;
    }
}
