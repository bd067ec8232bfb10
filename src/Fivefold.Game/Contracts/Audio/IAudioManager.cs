using Fivefold.Engine.Audio;

namespace Fivefold.Game.Contracts.Audio;

/// <summary>Sound effects, cross-fading music and the player's two switches. Volumes run from 0 to 1.</summary>
public interface IAudioManager
{
    /// <summary>Switching it off pauses the current music at once; switching it on resumes it.</summary>
    bool IsMusicOn { get; set; }

    /// <summary>While it is off, effects play at volume 0.</summary>
    bool IsSoundSfxOn { get; set; }

    void PlaySound(string? path, float volume = 1);

    void PlaySound(AudioClip? clip, float volume = 1);

    void PlayMusic(string path, float volume = 0.85f, float crossFadeSeconds = 1);

    void PlayMusic(AudioClip? clip, float volume = 0.85f, float crossFadeSeconds = 1);

    void PauseMusic(float crossFadeSeconds = 1);

    void StopMusic(float crossFadeSeconds = 1);

    /// <summary>Fades the current music back in; false when none was ever launched.</summary>
    bool TryContinueMusic(float volume = 0.85f, float crossFadeSeconds = 1);

    void SetMusicVolume(float volume, float crossFadeSeconds = 1);

    /// <summary>Quickens the music with each third of the progress, and ducks it outside an active game.</summary>
    void SetMusicPitch(float progress, bool isGameActive);
}
