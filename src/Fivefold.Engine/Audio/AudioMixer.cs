using Fivefold.Engine.Frames;

namespace Fivefold.Engine.Audio;

/// <summary>
/// Mixes every source into the one stream that the audio device pulls. Without a device, sources run on frame time and
/// no sample is ever computed, so the game behaves the same in silence.
/// </summary>
public sealed class AudioMixer
{
    public const int SampleRate = 44100;
    public const int Channels = 2;

    /// <summary>Below this level the limiter leaves the sound untouched.</summary>
    private const float LimiterKnee = 0.8f;

    private readonly List<AudioSource> _sources = [];
    private readonly List<AudioClip> _awaitingOutput = [];
    private readonly float[] _musicBuffer = new float[512 * Channels];
    private Task _preloading = Task.CompletedTask;
    private bool _hasOutput;

    /// <summary>Raised on the main thread when a source starts its clip.</summary>
    public event Action<AudioSource>? Started;

    /// <summary>Everything passes through this group last.</summary>
    public AudioMixerGroup Master { get; } = new();

    public AudioMixerGroup Music { get; } = new();

    /// <summary>Every source, oldest first. For the main thread only.</summary>
    public IReadOnlyList<AudioSource> Sources => _sources;

    internal Lock Gate { get; } = new();

    /// <summary>Adds a source that lasts as long as the mixer, by default straight into <see cref="Master"/>.</summary>
    public AudioSource CreateSource(AudioMixerGroup? group = null)
    {
        var source = new AudioSource(this, group ?? Master);
        lock (Gate)
        {
            _sources.Add(source);
        }

        return source;
    }

    /// <summary>Has the clip computed ahead of its first playing, provided that anything can be heard.</summary>
    /// <returns>Ends when the clip is ready to be heard; at once while there is nothing to hear it with.</returns>
    public Task Preload(AudioClip clip)
    {
        if (!_hasOutput)
        {
            // A clip asked for again and again waits here once, however long the game stays silent.
            if (!_awaitingOutput.Contains(clip))
            {
                _awaitingOutput.Add(clip);
            }

            return Task.CompletedTask;
        }

        // One clip at a time, to leave the other cores to start-up.
        _preloading = _preloading
            .ContinueWith((_, next) => ((AudioClip)next!).Prepare(), clip, TaskScheduler.Default).Unwrap();
        _preloading.Forget();
        return _preloading;
    }

    /// <summary>Tells the mixer, on the main thread, that a device calls <see cref="Mix"/> from now on.</summary>
    public void AttachOutput()
    {
        _hasOutput = true;
        _awaitingOutput.AddRange(_sources.Select(source => source.Clip).OfType<AudioClip>());
        _awaitingOutput.ForEach(clip => Preload(clip));
        _awaitingOutput.Clear();
    }

    /// <summary>Fills a buffer of interleaved left and right samples. Safe on any thread; allocates nothing.</summary>
    public void Mix(Span<float> output)
    {
        while (!output.IsEmpty)
        {
            var length = Math.Min(output.Length, _musicBuffer.Length);
            lock (Gate)
            {
                MixBlock(output[..length], _musicBuffer.AsSpan(0, length));
            }

            output = output[length..];
        }
    }

    /// <summary>Moves the sources on by one frame's time when no device does.</summary>
    internal void Update(float seconds)
    {
        if (_hasOutput)
        {
            return;
        }

        lock (Gate)
        {
            foreach (var source in _sources)
            {
                source.Advance(source.IsPlaying ? seconds * SampleRate * SpeedOf(source) : 0);
            }
        }
    }

    internal void OnStarted(AudioSource source, AudioClip clip)
    {
        if (_hasOutput)
        {
            clip.Prepare().Forget();
        }

        Started?.Invoke(source);
    }

    /// <summary>Bends peaks smoothly towards full scale, so that many sounds at once do not crackle.</summary>
    private static float Limit(float sample)
    {
        const float Headroom = 1 - LimiterKnee;
        var excess = Math.Abs(sample) - LimiterKnee;
        return excess <= 0 ? sample : MathF.CopySign(LimiterKnee + Headroom * excess / (excess + Headroom), sample);
    }

    private float SpeedOf(AudioSource source) => Master.Pitch * (source.Group == Music ? Music.Pitch : 1);

    private void MixBlock(Span<float> master, Span<float> music)
    {
        master.Clear();
        music.Clear();
        foreach (var source in _sources)
        {
            source.AddTo(source.Group == Music ? music : master, SpeedOf(source));
        }

        Music.Process(music);
        for (var i = 0; i < master.Length; i++)
        {
            master[i] += music[i];
        }

        Master.Process(master);
        foreach (ref var sample in master)
        {
            sample = Limit(sample);
        }
    }
}
