/*
 * Appends each sound effect asked for to a list that the caller hands in, so the caller can read
 * paths and volumes in the order of the calls. Music calls throw, so the code under test must not
 * reach one.
 */
using Fivefold.Engine.Audio;
using Fivefold.Game.Contracts.Audio;

namespace Fivefold.Testing.Boards;

/// <summary>Notes the sound effects asked for without making them, and plays no music.</summary>
internal sealed class SoundRecorder(List<(string Path, float Volume)> played) : IAudioManager
{
    public bool IsMusicOn { get; set; }

    public bool IsSoundSfxOn { get; set; }

    /// <summary>
    /// Does not look at the sound switch: an effect asked for while it is off is noted too. A null
    /// path becomes an empty one, so each request still adds an entry.
    /// </summary>
    public void PlaySound(string? path, float volume = 1) => played.Add((path ?? "", volume));

    public void PlaySound(AudioClip? clip, float volume = 1) => PlaySound(clip?.Name, volume);

    public void PlayMusic(string path, float volume, float crossFadeSeconds) => throw new NotSupportedException();

    public void PlayMusic(AudioClip? clip, float volume, float crossFadeSeconds) => throw new NotSupportedException();

    public void PauseMusic(float crossFadeSeconds) => throw new NotSupportedException();

    public void StopMusic(float crossFadeSeconds) => throw new NotSupportedException();

    public bool TryContinueMusic(float volume, float crossFadeSeconds) => throw new NotSupportedException();

    public void SetMusicVolume(float volume, float crossFadeSeconds) => throw new NotSupportedException();

    public void SetMusicPitch(float progress, bool isGameActive) => throw new NotSupportedException();
}
