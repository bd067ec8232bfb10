using System.Runtime.InteropServices;

namespace Fivefold.Engine.Audio;

/// <summary>A stereo sound of known length. Its samples are computed off the main thread when first needed.</summary>
public sealed class AudioClip
{
    private readonly Lazy<Task> _rendering;
    private volatile short[]? _samples;

    /// <param name="name">The name under which the clip is known.</param>
    /// <param name="seconds">The length.</param>
    /// <param name="render">Fills a silent buffer of interleaved left and right samples, each from -1 to 1.</param>
    public AudioClip(string name, float seconds, Action<Span<float>> render)
    {
        Name = name;
        FrameCount = (int)Math.Round((double)seconds * AudioMixer.SampleRate);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(FrameCount, nameof(seconds));
        _rendering = new Lazy<Task>(() => Task.Run(() => Render(render)));
    }

    public string Name { get; }

    public int FrameCount { get; }

    /// <summary>The length in seconds.</summary>
    public float Length => (float)FrameCount / AudioMixer.SampleRate;

    /// <summary>The interleaved samples; empty until <see cref="Prepare"/> has finished.</summary>
    public ReadOnlySpan<short> Samples => _samples;

    /// <summary>Starts computing the samples, unless that has begun already.</summary>
    public Task Prepare() => _rendering.Value;

    // The working buffer is native, so that the system has it back at once: for the music it is 18 MB.
    private unsafe void Render(Action<Span<float>> render)
    {
        var samples = new short[FrameCount * AudioMixer.Channels];
        var buffer = (float*)NativeMemory.AllocZeroed((nuint)samples.Length, sizeof(float));
        try
        {
            render(new Span<float>(buffer, samples.Length));
            for (var i = 0; i < samples.Length; i++)
            {
                samples[i] = (short)MathF.Round(Math.Clamp(buffer[i], -1, 1) * short.MaxValue);
            }

            _samples = samples;
        }
        finally
        {
            NativeMemory.Free(buffer);
        }
    }
}
