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
    private AudioSource _current = resources.MusicAudioSource1;
    private AudioSource _previous = resources.MusicAudioSource2;

    public void Play(AudioClip? clip, float volume, float seconds)
    {
        if (clip is null)
        {
            return;
        }

        (_previous, _current) = (_current, _previous);
        (_current.Clip, _current.Volume) = (clip, 0);
        _current.Play();
        Fade(_previous, 0, seconds).OnComplete(_previous.Stop);
        Fade(_current, volume, seconds);
    }

    public void Pause(float seconds) => Fade(_current, 0, seconds).OnComplete(_current.Pause);

    public void Stop(float seconds) => Fade(_current, 0, seconds).OnComplete(_current.Stop);

    public bool TryContinue(float volume, float seconds)
    {
        if (_current.Clip is null)
        {
            return false;
        }

        _current.Volume = 0;
        _current.UnPause();
        Fade(_current, volume, seconds);
        return true;
    }

    public void SetVolume(float volume, float seconds)
    {
        Fade(_current, volume, seconds);

        // A piece on its way out must not come back to play beside its successor.
        if (!_previous.IsPlaying)
        {
            Fade(_previous, volume, seconds);
        }
    }

    public void SetPaused(bool isPaused)
    {
        if (isPaused)
        {
            _current.Pause();
        }
        else
        {
            _current.UnPause();
        }
    }

    private Tween Fade(AudioSource source, float volume, float seconds)
    {
        _fades.GetValueOrDefault(source)?.Kill();
        return _fades[source] = Tween.Value(resources, source.Volume, volume, seconds, value => source.Volume = value);
    }
}
