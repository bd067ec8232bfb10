using Fivefold.Engine.Audio;

namespace Fivefold.Engine.Tests.Audio;

public sealed class AudioClipTests
{
    /// <summary>A short clip, and one long enough to be copied out of its working buffer in several steps.</summary>
    [Theory]
    [InlineData(0.5f)]
    [InlineData(13.3f)]
    public async Task EverySampleIsKeptInPlaceAndLimitedToFullScale(float seconds)
    {
        // Each sample differs from its neighbours, and every third is beyond full scale.
        static float Wave(int i) => (i % 3 == 0 ? 1.5f : 0.9f) * (i % 2 == 0 ? 1 : -1) * (i % 1000 / 1000f);
        var clip = new AudioClip("ramp", seconds, samples =>
        {
            for (var i = 0; i < samples.Length; i++)
            {
                samples[i] = Wave(i);
            }
        });
        await clip.Prepare();

        var expected = Enumerable.Range(0, clip.FrameCount * AudioMixer.Channels)
            .Select(i => (short)MathF.Round(Math.Clamp(Wave(i), -1, 1) * short.MaxValue));
        Assert.Equal(expected, clip.Samples.ToArray());
    }
}
