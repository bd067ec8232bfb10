using Fivefold.Engine;
using Fivefold.Engine.Frames;
using Fivefold.Engine.Storage;

namespace Fivefold.Game.Profile.Store;

/// <summary>The section files for the main thread: calls take effect in order and never hold up a frame.</summary>
public sealed class ProfileCache(SectionFiles sectionFiles, FrameLoop frames, AppLifecycle lifecycle) : IDisposable
{
    // Most refusals pass in a moment, such as that of a file which a backup or a virus scanner holds open.
    private static readonly float[] RetryPauses = [0.2f, 0.5f, 1, 3, 10];

    private readonly DiskQueue _queue = new(frames);

    // Texts whose write failed, and why. Only queued jobs touch it.
    private readonly Dictionary<string, (string Json, string Reason)> _unwritten = [];

    // The text of each section that the next launch would find, as far as this one knows. Only queued jobs touch it.
    private readonly Dictionary<string, string> _kept = [];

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

    /// <summary>Notes a section as loaded, which is what the next launch finds unless a write changes it.</summary>
    public void Remember(string key, object section)
    {
        var json = SectionJson.Write(section);
        _queue.Run(() => _kept[key] = json).Forget();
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

    /// <summary>
    /// Returns once every change is on disk, or the disk has refused it for the last time. Then the change is lost, and
    /// the player is told: the uploads carry the files, so it has not reached the backend either.
    /// </summary>
    public void Dispose() => _queue.Finish(() =>
    {
        RepeatFailedWrites();

        // A write that would have left its section as it was loses nothing.
        var lost = _unwritten.Where(unwritten => _kept.GetValueOrDefault(unwritten.Key) != unwritten.Value.Json);
        if (lost.Select(unwritten => unwritten.Value.Reason).FirstOrDefault() is { } reason)
        {
            var why = reason.Split('\n')[0].TrimEnd('.', '\r', ' ');
            lifecycle.ReportLoss($"Fivefold could not save your latest progress: {why}.");
        }
    });

    private async Task Save(string key, string json)
    {
        var isSettled = await _queue.Run(() => WriteFile(key, json));
        for (var retry = 0; !isSettled && retry < RetryPauses.Length; retry++)
        {
            await frames.Delay(RetryPauses[retry]);

            // A later write of the section takes over from this one.
            isSettled = await _queue.Run(() => _unwritten.GetValueOrDefault(key).Json != json || WriteFile(key, json));
        }
    }

    private bool WriteFile(string key, string json)
    {
        if (sectionFiles.Write(key, json) is { } reason)
        {
            _unwritten[key] = (json, reason);
            return false;
        }

        _unwritten.Remove(key);
        _kept[key] = json;
        return true;
    }

    private void RepeatFailedWrites()
    {
        foreach (var (key, (json, _)) in _unwritten.ToArray())
        {
            WriteFile(key, json);
        }
    }
}
