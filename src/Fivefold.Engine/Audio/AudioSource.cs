namespace Fivefold.Engine.Audio;

/// <summary>Plays one clip at a time. It is steered from the main thread while the device's thread reads it.</summary>
public sealed class AudioSource
{
    // A jump in loudness is heard as a click, so the gain takes 10 ms from silence to full.
    private const float GainStep = 100f / AudioMixer.SampleRate;

    private readonly AudioMixer _mixer;
    private double _position;
    private float _gain;

    internal AudioSource(AudioMixer mixer, AudioMixerGroup group)
    {
        _mixer = mixer;
        Group = group;
    }

    public AudioMixerGroup Group { get; }

    /// <summary>What <see cref="Play"/> plays. Setting it stops the source.</summary>
    public AudioClip? Clip
    {
        get;
        set
        {
            lock (_mixer.Gate)
            {
                Stop();
                field = value;
            }
        }
    }

    /// <summary>Linear, from 0 to 1.</summary>
    public float Volume { get; set => field = value > 0 ? Math.Min(value, 1) : 0; } = 1;

    public bool Loop { get; set; }

    public bool IsPlaying { get; private set; }

    public bool IsPaused { get; private set; }

    /// <summary>The position in the clip, in seconds.</summary>
    public float Time => (float)(_position / AudioMixer.SampleRate);

    /// <summary>Plays the clip from its start.</summary>
    public void Play()
    {
        if (Clip is not { } clip)
        {
            return;
        }

        lock (_mixer.Gate)
        {
            (_position, _gain, IsPlaying, IsPaused) = (0, Volume, true, false);
        }

        _mixer.OnStarted(this, clip);
    }

    public void Pause()
    {
        lock (_mixer.Gate)
        {
            (IsPaused, IsPlaying) = (IsPaused || IsPlaying, false);
        }
    }

    /// <summary>Goes on where it was paused. A stopped source stays stopped.</summary>
    public void UnPause()
    {
        lock (_mixer.Gate)
        {
            (IsPlaying, IsPaused) = (IsPlaying || IsPaused, false);
        }
    }

    public void Stop()
    {
        lock (_mixer.Gate)
        {
            (_position, _gain, IsPlaying, IsPaused) = (0, 0, false, false);
        }
    }

    /// <summary>Adds the next stretch of sound to the buffer. A clip that is not ready waits at its start.</summary>
    internal void AddTo(Span<float> buffer, float speed)
    {
        if (Clip is not { Samples: { IsEmpty: false } samples } clip)
        {
            return;
        }

        var target = IsPlaying ? Volume : 0;
        for (var i = 0; i < buffer.Length && (IsPlaying || _gain > 0); i += AudioMixer.Channels)
        {
            _gain += Math.Clamp(target - _gain, -GainStep, GainStep);
            var frame = (int)_position;
            var next = frame + 1 < clip.FrameCount ? frame + 1 : Loop ? 0 : frame;
            var between = (float)(_position - frame);
            var scale = _gain / short.MaxValue;
            buffer[i] += scale * float.Lerp(samples[2 * frame], samples[2 * next], between);
            buffer[i + 1] += scale * float.Lerp(samples[2 * frame + 1], samples[2 * next + 1], between);
            Advance(speed);
        }
    }

    internal void Advance(double frames)
    {
        _position += frames;
        if (Clip is not { } clip || _position < clip.FrameCount)
        {
            return;
        }

        if (Loop)
        {
            _position %= clip.FrameCount;
        }
        else
        {
            Stop();
        }
    }
}
