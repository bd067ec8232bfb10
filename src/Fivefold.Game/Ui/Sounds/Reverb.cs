/*
 * Adds reverberation in place to interleaved samples, with a separate room for each channel. Apply
 * passes samples through Next, which averages the parallel echoes and sends the result through the
 * diffusers in series. The room's memory is its Delay rings and their smoothed values, so samples
 * must arrive in playing order.
 */
using Fivefold.Engine.Audio;

namespace Fivefold.Game.Ui.Sounds;

/// <summary>A warm room for one ear: parallel echoes that lose their treble, smeared by two all-pass stages.</summary>
internal sealed class Reverb(int spread)
{
    private const float Feedback = 0.84f;
    private const float Damping = 0.4f;
    private const float Diffusion = 0.6f;
    private const int TailSamples = 6 * AudioMixer.SampleRate * AudioMixer.Channels;

    // Prime lengths, so that the echoes never line up into a ring.
    private readonly Delay[] _echoes = Delays(spread, 1259, 1433, 1597, 1777, 1951, 2141);
    private readonly Delay[] _diffusers = Delays(spread, 607, 233);

    public static void Apply(Span<float> samples, float amount, bool loops)
    {
        for (var channel = 0; channel < AudioMixer.Channels; channel++)
        {
            var room = new Reverb(spread: 30 * channel);

            // A loop starts in a room that still rings with its ending.
            var tail = loops ? Math.Max(0, samples.Length - TailSamples) : samples.Length;
            // This pass drops the output and leaves the samples dry; it only fills the delays.
            for (var i = tail + channel; i < samples.Length; i += AudioMixer.Channels)
            {
                room.Next(samples[i]);
            }

            for (var i = channel; i < samples.Length; i += AudioMixer.Channels)
            {
                samples[i] += amount * room.Next(samples[i]);
            }
        }
    }

    private static Delay[] Delays(int spread, params int[] lengths) =>
        Array.ConvertAll(lengths, length => new Delay(length + spread));

    private float Next(float input)
    {
        var output = 0f;
        foreach (var echo in _echoes)
        {
            output += echo.Oldest / _echoes.Length;
            // A low-pass inside the feedback: from rest, an echo of 1 smooths to 0.6 and returns
            // as 0.84 * 0.6 = 0.504.
            echo.Smoothed = float.Lerp(echo.Oldest, echo.Smoothed, Damping);
            echo.Push(input + Feedback * echo.Smoothed);
        }

        foreach (var diffuser in _diffusers)
        {
            // A lone 1 leaves at once as -0.6, then as 1 - 0.6 * 0.6 = 0.64 one delay later.
            var stored = output + Diffusion * diffuser.Oldest;
            output = diffuser.Oldest - Diffusion * stored;
            diffuser.Push(stored);
        }

        return output;
    }

    private sealed class Delay(int length)
    {
        private readonly float[] _line = new float[length];
        private int _position;

        /// <summary>
        /// Push overwrites this slot, so it must be read first.
        /// </summary>
        public float Oldest => _line[_position];

        public float Smoothed { get; set; }

        public void Push(float value)
        {
            _line[_position] = value;
            _position = _position + 1 == _line.Length ? 0 : _position + 1;
        }
    }
}
