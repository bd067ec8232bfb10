using Fivefold.Engine.Audio;

namespace Fivefold.Game.Ui.Sounds;

/// <summary>A stereo buffer to write notes into. On a loop, whatever rings past the end sounds at the start.</summary>
internal readonly ref struct Track(Span<float> samples, bool loops)
{
    private const int Rate = AudioMixer.SampleRate;
    private const float ReleaseSeconds = 0.8f;

    /// <summary>After this many decay times a partial is below hearing.</summary>
    private const float DecaysToSilence = 8;

    private readonly Span<float> _samples = samples;
    private readonly int _frames = samples.Length / AudioMixer.Channels;

    /// <summary>The frequency of a natural note such as "A4"; with only those, everything is in C major.</summary>
    public static double Frequency(string note)
    {
        var semitone = "C.D.EF.G.A.B".IndexOf(note[0]) + 12 * (note[1] - '4');
        return 440 * Math.Pow(2, (semitone - 9) / 12.0);
    }

    /// <summary>Plays a note, panned from -1 (left) to 1 (right), and damps it after <paramref name="hold"/>.</summary>
    public void Note(Instrument instrument, string note, float at, float level = 1, float pan = 0, float hold = 10)
    {
        foreach (var partial in instrument.Partials)
        {
            var step = Math.Tau * Frequency(note) * partial.Ratio / Rate;
            var fall = Math.Exp(-1.0 / (partial.Decay * Rate));
            var length = Math.Min(partial.Decay * DecaysToSilence, hold + ReleaseSeconds);

            // A decaying sine by recurrence: two multiplications a sample instead of a sine and an exponential.
            var (feedback, damping) = (2 * fall * Math.Cos(step), fall * fall);
            var (current, next) = (0.0, level * partial.Level * fall * Math.Sin(step));
            for (int i = 0, start = (int)(at * Rate); i < length * Rate; i++)
            {
                var time = (float)i / Rate;
                var envelope = Ease(time / instrument.Attack) * Ease(1 - (time - hold) / ReleaseSeconds);
                Add(start + i, (float)current * envelope, pan);
                (current, next) = (next, feedback * next - damping * current);
            }
        }
    }

    /// <summary>Plays blank-separated notes <paramref name="gap"/> seconds apart, from left to right.</summary>
    public void Run(Instrument instrument, string notes, float at, float gap, float level = 1, float hold = 10)
    {
        var names = notes.Split(' ');
        for (var i = 0; i < names.Length; i++)
        {
            Note(instrument, names[i], at + i * gap, level, pan: 0.7f * ((i + 0.5f) / names.Length - 0.5f), hold);
        }
    }

    /// <summary>A round tone that slides from one note to another: a bubble when short, a spring when long.</summary>
    public void Glide(string from, string to, float at, float seconds, float level = 1)
    {
        var (first, last, phase) = (Frequency(from), Frequency(to), 0.0);
        for (int i = 0, start = (int)(at * Rate); i < seconds * Rate; i++)
        {
            var left = 1 - i / (seconds * Rate);
            phase += Math.Tau * double.Lerp(last, first, Math.Pow(left, 4)) / Rate;
            var tone = (float)(Math.Sin(phase) + 0.12 * Math.Sin(2 * phase));
            Add(start + i, level * tone * Ease((1 - left) / 0.1f) * left * left, pan: 0);
        }
    }

    /// <summary>Puts the notes in a room and brings the loudest moment to <paramref name="peak"/>.</summary>
    public void Finish(float room, float peak)
    {
        Reverb.Apply(_samples, room, loops);
        var loudest = 0f;
        for (var i = 0; i < _samples.Length; i++)
        {
            // An effect fades over its last third, so that its tail is never cut off with a click.
            _samples[i] *= loops ? 1 : Ease(3f * (_samples.Length - 1 - i) / _samples.Length);
            loudest = Math.Max(loudest, Math.Abs(_samples[i]));
        }

        foreach (ref var sample in _samples)
        {
            sample *= peak / loudest;
        }
    }

    private static float Ease(float x) => x >= 1 ? 1 : x <= 0 ? 0 : x * x * (3 - 2 * x);

    private void Add(int frame, float value, float pan)
    {
        if (frame >= _frames)
        {
            if (!loops)
            {
                return;
            }

            frame -= _frames;
        }

        _samples[2 * frame] += value * (1 - pan);
        _samples[2 * frame + 1] += value * (1 + pan);
    }
}
