namespace Fivefold.Desktop.Tests;

/// <summary>Files that every write fails on for want of space, as on a full disk, for one test at a time.</summary>
internal static class FullDisk
{
    // Every such file is the one device, and the runtime locks a file that it opens for writing. Two games writing to
    // it at once would meet each other's lock, "being used by another process", rather than a full disk.
    private static readonly SemaphoreSlim Turn = new(1, 1);

    /// <summary>Waits for the device, then puts links to it at the paths until the lease is disposed.</summary>
    public static async Task<IDisposable> Link(params string[] paths)
    {
        await Turn.WaitAsync();
        var lease = new Lease();
        try
        {
            foreach (var path in paths)
            {
                File.CreateSymbolicLink(path, "/dev/full");
            }

            return lease;
        }
        catch
        {
            lease.Dispose();
            throw;
        }
    }

    private sealed class Lease : IDisposable
    {
        private int _isReleased;

        public void Dispose()
        {
            if (Interlocked.Exchange(ref _isReleased, 1) == 0)
            {
                Turn.Release();
            }
        }
    }
}
