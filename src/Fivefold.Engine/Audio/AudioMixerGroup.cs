namespace Fivefold.Engine.Audio;

/// <summary>A bus whose sources share a speed, a transposition and a level.</summary>
public sealed class AudioMixerGroup
{
    private const float MinRatio = 0.1f;
    private const float MaxRatio = 10;

    private readonly PitchShifter _shifter = new();

    internal AudioMixerGroup()
    {
    }

    /// <summary>The playback speed: 2 is twice as fast and an octave higher.</summary>
    public float Pitch { get; set => field = ClampRatio(value); } = 1;

    /// <summary>A transposition that leaves the speed alone: 1 / <see cref="Pitch"/> restores the key.</summary>
    public float Tone { get; set => field = ClampRatio(value); } = 1;

    /// <summary>The level in decibels; 0 leaves it unchanged.</summary>
    public float Volume { get; set; }

    internal void Process(Span<float> buffer)
    {
        if (Tone != 1)
        {
            _shifter.Process(buffer, Tone);
        }

        if (Volume != 0)
        {
            var gain = MathF.Pow(10, Volume / 20);
            foreach (ref var sample in buffer)
            {
                sample *= gain;
            }
        }
    }

    private static float ClampRatio(float ratio) => ratio > MinRatio ? Math.Min(ratio, MaxRatio) : MinRatio;
}
