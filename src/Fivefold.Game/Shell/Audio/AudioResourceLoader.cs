using Fivefold.Engine.Audio;
using Fivefold.Engine.Diagnostics;
using Fivefold.Engine.Resources;

namespace Fivefold.Game.Shell.Audio;

/// <summary>Loads clips by resource path.</summary>
public interface IAudioResourceLoader
{
    /// <summary>The clip at the path; when there is none, an error is logged and the answer is null.</summary>
    AudioClip? LoadAudioClip(string path);

    void ReleaseAllLoadedAssets();
}

/// <summary>Loads each clip once and keeps it.</summary>
public sealed class AudioResourceLoader(ResourceLibrary resources) : IAudioResourceLoader
{
    private readonly Dictionary<string, AudioClip> _loadedAudioClips = [];

    public AudioClip? LoadAudioClip(string path)
    {
        if ((_loadedAudioClips.GetValueOrDefault(path) ?? resources.Load<AudioClip>(path)) is { } clip)
        {
            return _loadedAudioClips[path] = clip;
        }

        Log.Error($"AudioClip not found at path: {path}");
        return null;
    }

    public void ReleaseAllLoadedAssets() => _loadedAudioClips.Clear();
}
