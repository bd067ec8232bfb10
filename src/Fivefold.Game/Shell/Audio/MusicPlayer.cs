using Fivefold.Engine.Audio;
using Fivefold.Engine.Tweens;

namespace Fivefold.Game.Shell.Audio;

/// <summary>
/// Music on two sources that take turns. A source has one fade at a time, so the newest operation wins: an earlier
/// fade can neither silence, pause nor stop what came after it.
/// </summary>
internal sealed class MusicPlayer(AudioResources resources)
{
    private readonly Dictionary<AudioSource, Tween> _fades = [];
    private AudioSource _currentMusicAudioSource = resources.MusicAudioSource1;
    private AudioSource _previousMusicAudioSource = resources.MusicAudioSource2;

    public void Play(AudioClip? clip, float volume, float seconds)
    {
        if (clip is null)
        {
            return;
        }

        (_previousMusicAudioSource, _currentMusicAudioSource) = (_currentMusicAudioSource, _previousMusicAudioSource);
        (_currentMusicAudioSource.Clip, _currentMusicAudioSource.Volume) = (clip, 0);
        _currentMusicAudioSource.Play();
        Fade(_previousMusicAudioSource, 0, seconds).OnComplete(_previousMusicAudioSource.Stop);
        Fade(_currentMusicAudioSource, volume, seconds);
    }

    public void Pause(float seconds) =>
        Fade(_currentMusicAudioSource, 0, seconds).OnComplete(_currentMusicAudioSource.Pause);

    public void Stop(float seconds) =>
        Fade(_currentMusicAudioSource, 0, seconds).OnComplete(_currentMusicAudioSource.Stop);

    public bool TryContinue(float volume, float seconds)
    {
        if (_currentMusicAudioSource.Clip is null)
        {
            return false;
        }

        _currentMusicAudioSource.Volume = 0;
        _currentMusicAudioSource.UnPause();
        Fade(_currentMusicAudioSource, volume, seconds);
        return true;
    }

    public void SetVolume(float volume, float seconds)
    {
        Fade(_currentMusicAudioSource, volume, seconds);

        // A piece on its way out must not come back to play beside its successor.
        if (!_previousMusicAudioSource.IsPlaying)
        {
            Fade(_previousMusicAudioSource, volume, seconds);
        }
    }

    public void SetPaused(bool isPaused)
    {
        if (isPaused)
        {
            _currentMusicAudioSource.Pause();
        }
        else
        {
            _currentMusicAudioSource.UnPause();
        }
    }

    private Tween Fade(AudioSource source, float volume, float seconds)
    {
        _fades.GetValueOrDefault(source)?.Kill();
        return _fades[source] = Tween.Value(resources, source.Volume, volume, seconds, value => source.Volume = value);
    }
}
