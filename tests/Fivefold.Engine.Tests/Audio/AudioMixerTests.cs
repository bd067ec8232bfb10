/*
 * Plays clips made from formulas through a mixer and checks the samples that come out. Clip fills
 * and prepares a clip, Play starts it on a new source, and Mix renders the next stretch of sound.
 * The sources move on as Mix is called, so the order and length of those calls decide where each
 * one stands. xUnit makes a new instance for each test, so no source carries over to another.
 */
using Fivefold.Engine.Audio;

namespace Fivefold.Engine.Tests.Audio;

public sealed class AudioMixerTests
{
    private readonly AudioMixer _mixer = new();

    [Fact]
    public async Task SourcesAddUpAndALoudSumDoesNotClip()
    {
        var clip = await Constant(0.25f, seconds: 1);
        Play(clip);
        Play(clip).Volume = 0.5f;
        Assert.Equal(0.375f, Mix(0.1f)[^1], 0.001f);

        // Ten sources now add up to 0.375 + 8 × 0.25 = 2.375, which must come out loud but below
        // full scale.
        Enumerable.Repeat(clip, 8).ToList().ForEach(more => Play(more));
        Assert.All(Mix(0.1f), sample => Assert.InRange(sample, 0.9f, 0.999f));
    }

    [Fact]
    public async Task AClipEndsUnlessItLoopsAndALoopHasNoGap()
    {
        var clip = await Constant(0.25f, seconds: 0.1f);
        var (once, looping) = (Play(clip), Play(clip));
        looping.Loop = true;
        Mix(0.1f);

        // The first 0.1 s used up the clip. A source that failed to end would give 0.5 here, and a
        // gap at a loop's seam would give less than 0.25.
        Assert.All(Mix(0.35f), sample => Assert.Equal(0.25f, sample, 0.001f));
        Assert.Equal((false, true), (once.IsPlaying, looping.IsPlaying));
    }

    [Fact]
    public async Task PausingFadesWithoutAClickAndKeepsThePlace()
    {
        var source = Play(await Constant(0.5f, seconds: 1));
        Mix(0.2f);
        source.Pause();
        var paused = Mix(0.5f);
        source.UnPause();

        Assert.Equal(0.5f, paused[0], 0.01f);
        Assert.Equal(0, paused[^1]);
        // The 0.2 s played and a short fade count, but not the rest of the 0.5 s mixed while
        // paused.
        Assert.Equal(0.21f, source.Time, 0.01f);
        Assert.True(source.IsPlaying);

        source.Stop();
        source.UnPause();
        Assert.False(source.IsPlaying);
    }

    [Theory]
    [InlineData(2, 1, 880)]
    [InlineData(2, 0.5f, 440)]
    [InlineData(1, 1.5f, 660)]
    public async Task PitchChangesSpeedAndToneOnlyTheKey(float pitch, float tone, float hertz)
    {
        var source = Play(await Clip(4, time => 0.5f * (float)Math.Sin(Math.Tau * 440 * time)), _mixer.Music);
        (_mixer.Music.Pitch, _mixer.Music.Tone) = (pitch, tone);
        Mix(0.5f);

        var left = Mix(1).Where((_, i) => i % 2 == 0).ToArray();
        // A tone rises through zero once a cycle, so the crossings in one second are its hertz:
        // 440 × pitch × tone, as 440 × 2 × 0.5 = 440.
        Assert.Equal(hertz, left.Zip(left.Skip(1)).Count(pair => pair is ( < 0, >= 0)), hertz * 0.05f);
        Assert.Equal(1.5f * pitch, source.Time, 0.01f);
    }

    [Fact]
    public async Task TheMusicLevelLeavesEffectsAloneAndMixingAllocatesNothing()
    {
        var clip = await Constant(0.25f, seconds: 1);
        Play(clip);
        Play(clip, _mixer.Music);
        (_mixer.Music.Volume, _mixer.Music.Tone) = (-20, 0.7f);
        var buffer = Mix(0.2f);
        // The level is in decibels: -20 is a tenth, so 0.25 + 0.025 = 0.275.
        Assert.Equal(0.275f, buffer[^1], 0.001f);

        // The runtime may still be compiling the mixer on its first rounds; a steady round allocates nothing.
        Assert.Equal(0, Enumerable.Range(0, 3).Min(_ => AllocatedBy(() => _mixer.Mix(buffer))));
    }

    [Fact]
    public void ASilentMixerHoldsEachClipThatWaitsForAnOutputOnce()
    {
        var clip = new AudioClip("clip", 1, _ => { });
        void AskAThousandTimes()
        {
            for (var i = 0; i < 1000; i++)
            {
                _mixer.Preload(clip);
            }
        }

        // As above, the first round may still be compiling; a growing queue would allocate in every round.
        Assert.Equal(0, Enumerable.Range(0, 3).Min(_ => AllocatedBy(AskAThousandTimes)));
    }

    private static long AllocatedBy(Action action)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        action();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    private static Task<AudioClip> Constant(float level, float seconds) => Clip(seconds, _ => level);

    private static async Task<AudioClip> Clip(float seconds, Func<double, float> wave)
    {
        var clip = new AudioClip("clip", seconds, samples =>
        {
            for (var i = 0; i < samples.Length; i++)
            {
                // The whole-number division gives both channels of a frame the same time: samples
                // 0 and 1 are at 0, 2 and 3 one step later.
                samples[i] = wave(i / 2 / (double)AudioMixer.SampleRate);
            }
        });
        await clip.Prepare();
        return clip;
    }

    private AudioSource Play(AudioClip clip, AudioMixerGroup? group = null)
    {
        var source = _mixer.CreateSource(group);
        source.Clip = clip;
        source.Play();
        return source;
    }

    private float[] Mix(float seconds)
    {
        // Rounding to whole frames before multiplying keeps the channels paired.
        var buffer = new float[(int)(seconds * AudioMixer.SampleRate) * AudioMixer.Channels];
        _mixer.Mix(buffer);
        return buffer;
    }
}
