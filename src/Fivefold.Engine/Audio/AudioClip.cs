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

    // The working buffer is native, so that the system has it back at once: for the music it is 17 MB. The samples
    // are made short in its front half and copied out from the back, the buffer shrinking behind them, so that the
    // working buffer and the samples are never both whole.
    private unsafe void Render(Action<Span<float>> render)
    {
        const int CopiedAtOnce = 1 << 19;
        var length = FrameCount * AudioMixer.Channels;
        var buffer = NativeMemory.AllocZeroed((nuint)length, sizeof(float));
        try
        {
            render(new Span<float>(buffer, length));

            // The short sample goes where the float began, which has been read by then.
            var mixed = (float*)buffer;
            var converted = (short*)buffer;
            for (var i = 0; i < length; i++)
            {
                converted[i] = (short)MathF.Round(Math.Clamp(mixed[i], -1, 1) * short.MaxValue);
            }

            var samples = GC.AllocateUninitializedArray<short>(length);
            for (var end = length; end > 0; end -= CopiedAtOnce)
            {
                var start = Math.Max(0, end - CopiedAtOnce);
                buffer = NativeMemory.Realloc(buffer, (nuint)end * sizeof(short));
                new ReadOnlySpan<short>((short*)buffer + start, end - start).CopyTo(samples.AsSpan(start));
            }

            _samples = samples;
        }
        finally
        {
            NativeMemory.Free(buffer);
        }
    }
}
