/*
 * Tests sound effects and music on a headless engine, without launching the game. AudioHost builds
 * the manager and sorts the engine's sources into effects and music by their group, and the tests
 * compare volumes after advancing time. Effects take sources from a pool; music fades between
 * tracks, so most music checks first let a fade run or finish. Each test owns its host and
 * disposes it.
 */
using Fivefold.Engine.Audio;
using Fivefold.Engine.Nodes;
using Fivefold.Game.Shell.Audio;
using Fivefold.Testing;

namespace Fivefold.Game.Tests.Shell.Audio;

public sealed class AudioManagerTests
{
    /// <summary>
    /// Both clips last five seconds: advancing 5.1 seconds ends an effect, and music still playing
    /// after that must have looped.
    /// </summary>
    private static readonly AudioClip First = new("first", 5, _ => { });
    private static readonly AudioClip Second = new("second", 5, _ => { });

    [Fact]
    public void EffectsShareAPoolThatGrowsOnlyWhenAllArePlaying()
    {
        using var host = new AudioHost();
        Assert.False(host.Audio.IsSoundSfxOn || host.Audio.IsMusicOn);
        Assert.Empty(host.Engine.Audio.Sources);

        host.Audio.PlaySound(First, 0.5f);
        // A sound played while effects are off still takes a source, only at volume zero. It keeps
        // that source busy, so the next sound needs a second one.
        Assert.Equal([0], host.Effects.Select(source => source.Volume));
        host.Audio.IsSoundSfxOn = true;
        host.Audio.PlaySound(First, 0.5f);
        Assert.Equal([1, 0.5f], host.Effects.Select(source => source.Volume));

        host.Advance(5.1);
        // Both effects have ended by now, so this one reuses the first source and the pool stays
        // at two. Switching effects off then silences the source without stopping it.
        host.Audio.PlaySound(Second);
        host.Audio.IsSoundSfxOn = false;
        Assert.Equal([(true, 0), (false, 0)], host.Effects.Select(source => (source.IsPlaying, source.Volume)));
        Assert.Single(host.Engine.Stage.Root.FindAll<AudioResources>());
    }

    [Fact]
    public void AMissingClipIsLoggedAndTriedAgainButAnEmptyPathIsIgnored()
    {
        using var host = new AudioHost();
        host.Log.ExpectError("AudioClip not found at path: Audio/late");
        host.Audio.PlaySound("");
        host.Audio.PlaySound("Audio/late");
        host.Engine.Resources.Add("Audio/late", () => First);
        // A miss must not be remembered: the same path plays once the clip has been added. The
        // single logged error belongs to the call before, as the empty path logs nothing.
        host.Audio.PlaySound("Audio/late");

        Assert.Single(host.Log.Errors);
        Assert.Single(host.PlayedSounds);
    }

    [Fact]
    public void MusicCrossFadesLoopsPausesAndContinues()
    {
        using var host = new AudioHost();
        Assert.False(host.Audio.TryContinueMusic());
        host.Audio.PlayMusic(First);
        host.Advance(2);
        host.Audio.PlayMusic(Second, 0.5f);
        host.Advance(0.5);
        // Both tracks sound during the fade: the new one has reached 0.38 on its way to 0.5, and
        // the old one has sunk to 0.21.
        Assert.Equal([("second", 0.38f), ("first", 0.21f)], host.Music);

        // With the half second before, this runs past the five seconds of the clip, so the second
        // track is heard only because it loops.
        host.Advance(6);
        Assert.Equal([("second", 0.5f)], host.Music);
        host.Audio.PauseMusic();
        host.Advance(1.1);
        Assert.Empty(host.Music);

        Assert.True(host.Audio.TryContinueMusic(0.2f));
        host.Audio.IsMusicOn = false;
        host.Advance(1.1);
        Assert.Empty(host.Music);
        host.Audio.IsMusicOn = true;
        // Checked without advancing time: switching music back on restores the 0.2 asked for
        // earlier at once.
        Assert.Equal([("second", 0.2f)], host.Music);
    }

    /// <summary>
    /// Two operations are named in each row, and the second decides the outcome. Null stands for
    /// silence. In "play volume" the new volume applies to the track that has just started.
    /// </summary>
    [Theory]
    [InlineData("pause continue", "first")]
    [InlineData("pause play", "second")]
    [InlineData("stop play", "second")]
    [InlineData("play play", "second")]
    [InlineData("play volume", "second")]
    [InlineData("play pause", null)]
    [InlineData("continue stop", null)]
    public void TheNewestMusicOperationWinsOverFadesStillRunning(string operations, string? heard)
    {
        using var host = new AudioHost();
        host.Audio.PlayMusic(First);
        host.Advance(2);

        foreach (var (index, operation) in operations.Split(' ').Index())
        {
            // The earlier fade outlasts the later one.
            var (volume, seconds) = index == 0 ? (0.9f, 3) : (0.4f, 1);
            Action act = operation switch
            {
                "play" => () => host.Audio.PlayMusic(Second, volume, seconds),
                "pause" => () => host.Audio.PauseMusic(seconds),
                "stop" => () => host.Audio.StopMusic(seconds),
                "volume" => () => host.Audio.SetMusicVolume(volume, seconds),
                _ => () => host.Audio.TryContinueMusic(volume, seconds),
            };
            act();
            // The second operation starts with 2.5 seconds of the first fade still to run.
            host.Advance(0.5);
        }

        // Five seconds have passed since the first operation, so its three-second fade would have
        // had time to overwrite the result with 0.9 or silence if it were still alive.
        host.Advance(4);
        Assert.Equal(heard is null ? [] : [(heard, 0.4f)], host.Music);
    }

    /// <summary>
    /// The rows fit a pitch of 1 plus 0.4 for each completed third: 0.33 completes none and gives
    /// 1, 0.5 completes one and gives 1.4, and 1 completes three and gives 2.2. Inactive music is
    /// lowered to -30 decibels but still gets its pitch.
    /// </summary>
    [Theory]
    [InlineData(0.33f, true, 1, 0)]
    [InlineData(0.5f, false, 1.4f, -30)]
    [InlineData(1, true, 2.2f, 0)]
    public void PitchRisesWithEachThirdOfTheProgress(float progress, bool isActive, float pitch, float decibels)
    {
        using var host = new AudioHost();
        host.Audio.SetMusicPitch(progress, isActive);

        var music = host.Engine.Audio.Music;
        Assert.Equal(pitch, music.Pitch, 0.001f);
        // Tone is the inverse of pitch, so their product stays 1; for 1.4 it is about 0.714.
        Assert.Equal(1 / pitch, music.Tone, 0.001f);
        Assert.Equal(decibels, music.Volume);
    }

    private sealed class AudioHost : HeadlessEngine
    {
        public AudioHost()
        {
            // Registered before the manager exists, so that the template is there when the manager
            // first needs its resources.
            Engine.Resources.AddTemplate(AudioResources.Path, () => new AudioResources(Engine.Audio));
            Audio = new AudioManager(new AudioResourceLoader(Engine.Resources), Engine);
        }

        public AudioManager Audio { get; }

        /// <summary>
        /// Includes sources that are silent or stopped, which lets tests see the size of the pool.
        /// Music below lists only playing sources. Both are queried anew at each use.
        /// </summary>
        public IEnumerable<AudioSource> Effects =>
            Engine.Audio.Sources.Where(source => source.Group == Engine.Audio.Master);

        public IEnumerable<(string, float)> Music =>
            from source in Engine.Audio.Sources.Except(Effects)
            where source.IsPlaying
            select (source.Clip!.Name, MathF.Round(source.Volume, 2));
    }
}
