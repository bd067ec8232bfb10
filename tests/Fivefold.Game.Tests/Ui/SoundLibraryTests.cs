/*
 * Prepares the sound effects and the gameplay music and measures their samples: loudness, silence
 * at both ends, and a loop without a click. Both tests read the sound through LeftChannel.
 */
using Fivefold.Engine.Audio;
using Fivefold.Game.Contracts.Audio;
using Fivefold.Game.Ui.Sounds;

namespace Fivefold.Game.Tests.Ui;

public sealed class SoundLibraryTests
{
    [Fact]
    public async Task EveryNamedEffectIsSoftAndBeginsAndEndsInSilence()
    {
        var clips = SoundLibrary.CreateClips().ToDictionary(clip => clip.Name);
        // Reads the names by reflection, so a new field without a clip fails at the lookup below.
        foreach (var path in typeof(AudioParams).GetFields().Select(field => (string)field.GetValue(null)!))
        {
            var left = await LeftChannel(clips[path]);

            Assert.InRange(left.Max(Math.Abs), 0.05f, 0.5f);
            Assert.Equal((0, 0), (left[0], left[^1]));
        }
    }

    [Fact]
    public async Task TheMusicLoopsWithoutClippingOrASeam()
    {
        var music = GameplayMusic.Create();
        var left = await LeftChannel(music);
        // The end followed by the beginning, as a loop plays them. The join lies between 199 and
        // 200, and the bends are taken at 198 to 201.
        float[] seam = [.. left[^200..], .. left[..200]];

        Assert.True(music.Length >= 30);
        Assert.InRange(left.Max(Math.Abs), 0.5f, 0.9f);
        Assert.True(seam[..200].Max(Math.Abs) > 0.02f, "The music must not fade out before it repeats.");

        // A click is a sudden bend, which smooth low tones never make.
        var bends = Enumerable.Range(198, 4).Select(i => Math.Abs(seam[i - 1] - 2 * seam[i] + seam[i + 1]));
        Assert.InRange(bends.Max(), 0, 0.001f);
    }

    private static async Task<float[]> LeftChannel(AudioClip clip)
    {
        await clip.Prepare();
        // Left samples stand at the even places, two values to a frame.
        return [.. Enumerable.Range(0, clip.FrameCount).Select(i => (float)clip.Samples[2 * i] / short.MaxValue)];
    }
}
