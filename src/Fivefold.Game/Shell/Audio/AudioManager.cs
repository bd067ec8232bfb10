/*
 * Plays effects from a growing pool of sources and hands music to a MusicPlayer, which does the
 * fading. Initialize builds the shared AudioResources node, the player and the first effect
 * source; each public operation reaches it directly or through the Music property. Paths are
 * turned into clips by the loader, and the overloads that take a clip do the playing.
 */
using System.Diagnostics.CodeAnalysis;
using Fivefold.Engine;
using Fivefold.Engine.Audio;
using Fivefold.Engine.Resources;
using Fivefold.Game.Contracts.Audio;

namespace Fivefold.Game.Shell.Audio;

/// <summary>The game's one audio service. It builds its engine objects at its first operation.</summary>
public sealed class AudioManager(IAudioResourceLoader audioResourceLoader, GameEngine engine) : IAudioManager
{
    private const float PitchStep = 0.4f;
    private const float InactiveDecibels = -30;

    /// <summary>
    /// The pool of effect sources. It only grows, up to the largest number of effects that have
    /// played at once.
    /// </summary>
    private readonly List<AudioSource> _audioSources = [];
    private AudioResources? _audioResources;
    private MusicPlayer? _music;
    private bool _isSoundOn;
    private bool _isMusicOn;

    public bool IsMusicOn
    {
        get => _isMusicOn;
        set
        {
            _isMusicOn = value;
            Music.SetPaused(!value);
        }
    }

    public bool IsSoundSfxOn
    {
        get => _isSoundOn;
        set
        {
            Initialize();
            _isSoundOn = value;
            // This reaches sounds already under way too. It sets full volume or silence, and
            // PlaySound sets a source's own volume again at its next use.
            _audioSources.ForEach(source => source.Volume = value ? 1 : 0);
        }
    }

    private MusicPlayer Music
    {
        get
        {
            Initialize();
            return _music;
        }
    }

    public void PlaySound(string? path, float volume = 1) =>
        PlaySound(string.IsNullOrEmpty(path) ? null : audioResourceLoader.LoadAudioClip(path), volume);

    public void PlaySound(AudioClip? clip, float volume = 1)
    {
        Initialize();
        if (clip is null)
        {
            return;
        }

        // An idle source is reused before a new one is made: with three sources all playing, a
        // fourth effect adds a fourth source.
        var source = _audioSources.Find(pooled => !pooled.IsPlaying) ?? AddEffectSource(_audioResources);
        // With effects off the clip still plays, at volume 0.
        source.Volume = _isSoundOn ? volume : 0;
        source.Clip = clip;
        source.Play();
    }

    public void PlayMusic(string path, float volume = 0.85f, float crossFadeSeconds = 1) =>
        PlayMusic(audioResourceLoader.LoadAudioClip(path), volume, crossFadeSeconds);

    public void PlayMusic(AudioClip? clip, float volume = 0.85f, float crossFadeSeconds = 1) =>
        Music.Play(clip, volume, crossFadeSeconds);

    public void PauseMusic(float crossFadeSeconds = 1) => Music.Pause(crossFadeSeconds);

    public void StopMusic(float crossFadeSeconds = 1) => Music.Stop(crossFadeSeconds);

    public bool TryContinueMusic(float volume = 0.85f, float crossFadeSeconds = 1) =>
        Music.TryContinue(volume, crossFadeSeconds);

    public void SetMusicVolume(float volume, float crossFadeSeconds = 1) => Music.SetVolume(volume, crossFadeSeconds);

    public void SetMusicPitch(float progress, bool isGameActive)
    {
        Initialize();
        // The cast drops the fraction, so the pitch rises in steps: progress 0.5 gives 1.5, cut to
        // 1, and pitch 1.4; progress 1 gives pitch 2.2. Tone gets the reciprocal, about 0.71 for
        // pitch 1.4.
        var pitch = 1 + PitchStep * (int)(progress * 3);
        var group = _audioResources.MusicMixerGroup;
        (group.Pitch, group.Tone, group.Volume) = (pitch, 1 / pitch, isGameActive ? 0 : InactiveDecibels);
    }

    /// <summary>
    /// Does its work once. The attribute tells the compiler that both fields are set on return,
    /// which is why callers use them without null checks. If the template is missing it throws
    /// before setting either field, so the next operation tries again.
    /// </summary>
    [MemberNotNull(nameof(_audioResources), nameof(_music))]
    private void Initialize()
    {
        if (_audioResources is not null && _music is not null)
        {
            return;
        }

        var template = engine.Resources.Load<ITemplate<AudioResources>>(AudioResources.Path)
            ?? throw new InvalidOperationException($"The template \"{AudioResources.Path}\" is missing.");
        _audioResources = engine.Scenes.Keep(template.Create());
        _music = new MusicPlayer(_audioResources);
        AddEffectSource(_audioResources);
    }

    private AudioSource AddEffectSource(AudioResources resources)
    {
        var source = resources.AudioMixer.CreateSource();
        source.Volume = _isSoundOn ? 1 : 0;
        _audioSources.Add(source);
        return source;
    }
}
