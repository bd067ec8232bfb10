using Fivefold.Engine.Frames;
using Fivefold.Engine.Storage;

namespace Fivefold.Game.Profile.Store;

/// <summary>The section files for the main thread: calls take effect in order and never hold up a frame.</summary>
public sealed class ProfileCache(SectionFiles sectionFiles, FrameLoop frames) : IDisposable
{
    // Most refusals pass in a moment, such as that of a file which a backup or a virus scanner holds open.
    private static readonly float[] RetryPauses = [0.2f, 0.5f, 1, 3, 10];

    private readonly DiskQueue _queue = new(frames);

    // Texts whose write failed. Only queued jobs touch it.
    private readonly Dictionary<string, string> _unwritten = [];

    /// <summary>Prepares for the first write, so that it costs its frame no more than later ones.</summary>
    public void WarmUp() => _queue.Run(SectionJson.WarmUp).Forget();

    /// <summary>Saves a section. A failed write is logged, and repeated soon, at each read and at the end.</summary>
    public void Write(string key, object section)
    {
        try
        {
            // Here and now, since the caller may go on to change the section's arrays.
            Save(key, SectionJson.Write(section)).Forget();
        }
        catch (Exception error)
        {
            sectionFiles.LogWriteError(error);
        }
    }

    /// <inheritdoc cref="SectionFiles.BatchCachedData"/>
    public Task<CachedSections> BatchCachedData() => _queue.Run(() =>
    {
        RepeatFailedWrites();
        return sectionFiles.BatchCachedData();
    });

    /// <inheritdoc cref="SectionFiles.DeleteCachedFilesOnDevice"/>
    public Task DeleteCachedFilesOnDevice(IReadOnlyDictionary<string, string> cachedData) =>
        _queue.Run(() => sectionFiles.DeleteCachedFilesOnDevice(cachedData));

    /// <summary>Returns once every change is on disk, or the disk has refused it for the last time.</summary>
    public void Dispose() => _queue.Finish(RepeatFailedWrites);

    private async Task Save(string key, string json)
    {
        var isSettled = await _queue.Run(() => WriteFile(key, json));
        for (var retry = 0; !isSettled && retry < RetryPauses.Length; retry++)
        {
            await frames.Delay(RetryPauses[retry]);

            // A later write of the section takes over from this one.
            isSettled = await _queue.Run(() => _unwritten.GetValueOrDefault(key) != json || WriteFile(key, json));
        }
    }

    private bool WriteFile(string key, string json)
    {
        if (sectionFiles.Write(key, json))
        {
            _unwritten.Remove(key);
            return true;
        }

        _unwritten[key] = json;
        return false;
    }

    private void RepeatFailedWrites()
    {
        foreach (var (key, json) in _unwritten.ToArray())
        {
            WriteFile(key, json);
        }
    }
}
