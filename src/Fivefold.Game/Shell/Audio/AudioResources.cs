using Fivefold.Engine.Audio;
using Fivefold.Engine.Nodes;

namespace Fivefold.Game.Shell.Audio;

/// <summary>The audio template: the mixer, its groups, and two looping sources routed to the music group.</summary>
public sealed class AudioResources(AudioMixer mixer) : Node
{
    public const string Path = "AudioResources";

    public AudioMixer AudioMixer { get; } = mixer;

    public AudioMixerGroup MasterMixerGroup => AudioMixer.Master;

    public AudioMixerGroup MusicMixerGroup => AudioMixer.Music;

    public AudioSource MusicAudioSource1 { get; } = CreateMusicSource(mixer);

    public AudioSource MusicAudioSource2 { get; } = CreateMusicSource(mixer);

    private static AudioSource CreateMusicSource(AudioMixer mixer)
    {
        var source = mixer.CreateSource(mixer.Music);
        source.Loop = true;
        return source;
    }
}
