/*
 * Replaces interleaved stereo samples in place with a crossfade of two delayed reads from a ring
 * of recent input. The ring, its newest index and the phase persist between calls, so consecutive
 * blocks join up.
 */
namespace Fivefold.Engine.Audio;

/// <summary>
/// Transposes without changing speed. Two taps slide along a delay line half a window apart, and each is silent at the
/// moment it jumps back.
/// </summary>
internal sealed class PitchShifter
{
    private const int WindowFrames = 4096;
    private const int HistoryFrames = 2 * WindowFrames;

    private readonly float[] _history = new float[HistoryFrames * AudioMixer.Channels];
    private int _newest;
    private float _phase;

    public void Process(Span<float> buffer, float ratio)
    {
        for (var i = 0; i < buffer.Length; i += AudioMixer.Channels)
        {
            _newest = (_newest + 1) % HistoryFrames;
            // The delay changes by 1 - ratio frames per frame: at ratio 2 it shrinks by one, so a
            // tap moves two frames through the sound for each one written.
            _phase += (1 - ratio) / WindowFrames;
            _phase -= MathF.Floor(_phase);
            var weight = 1 - Math.Abs(2 * _phase - 1);
            for (var channel = 0; channel < AudioMixer.Channels; channel++)
            {
                // Stored before the taps read, since a delay of 0 means this very frame.
                _history[_newest * AudioMixer.Channels + channel] = buffer[i + channel];
                buffer[i + channel] = float.Lerp(Tap((_phase + 0.5f) % 1, channel), Tap(_phase, channel), weight);
            }
        }
    }

    private float Tap(float phase, int channel)
    {
        var delay = phase * WindowFrames;
        var whole = (int)delay;
        return float.Lerp(Past(whole, channel), Past(whole + 1, channel), delay - whole);
    }

    private float Past(int frames, int channel) =>
        _history[(_newest - frames + HistoryFrames) % HistoryFrames * AudioMixer.Channels + channel];
}
