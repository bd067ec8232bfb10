/*
 * Checks what happens when a level starts: the counters and events, the tutorial and charger
 * shown, the music and the player's switches. Game time moves when a test advances it, but with a
 * sound device clips are computed on other threads in real time. Those tests hold the music back
 * with a gate or make it throw, open the scene, wait with IsDoneInTime and then advance the game
 * so that the outcome can show.
 */
using Fivefold.Engine.Audio;
using Fivefold.Game.Contracts.Audio;
using Fivefold.Game.Contracts.Configuration;
using Fivefold.Game.Contracts.Profile;
using Fivefold.Game.Contracts.Routing;
using Fivefold.Game.Gameplay.State;
using Fivefold.Game.Lobby.Journey;
using Fivefold.Sdks.Haptics;
using Fivefold.Testing;
using Fivefold.Testing.Boards;

namespace Fivefold.Game.Tests.Gameplay.Session;

public sealed class LevelStartTests
{
    private const string Music = "Audio/gameplay-music";

    /// <summary>
    /// Bounds the waits in real time, so a clip that does not finish fails the test instead of
    /// hanging it.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    [Theory]
    [InlineData(false, "level started", 1)]
    [InlineData(true, "level continued", 0)]
    public void AStartIsAlwaysAGameButAnAttemptOnlyWhenNotContinued(bool isContinued, string sent, int attempts)
    {
        using var level = new HeadlessLevel(new LevelOptions { Parameters = new() { ["Continue"] = isContinued } });

        Assert.Equal([sent], level.Analytics.Names);
        Assert.Equal(attempts, level.Profile.JourneyProgress.attempts);
        Assert.Equal(attempts, level.Game.Resolve<IPlayerActivityModel>().CountPlayGameDays);
        // A continued start counts as a game too, so countGames is 1 in both cases while the
        // attempts differ.
        Assert.Equal(new GenericData { isAcceptGdpr = true, countGames = 1 }, level.Profile.GenericData);
        Assert.Equal(1, level.Analytics.UserProperties["levels attempt"]);
    }

    /// <summary>
    /// The charger tutorial opens with chargerAvailable at 2 but not at 0, and the name must match
    /// in case: lines opens nothing, so the top panel stays.
    /// </summary>
    [Theory]
    [InlineData("Lines", 1, "Lines Tutorial Popup")]
    [InlineData("Score", 1, "Score Tutorial Popup")]
    [InlineData("Sticker", 1, "Sticker Tutorial Popup")]
    [InlineData("Charger", 2, "Charger Tutorial Popup")]
    [InlineData("Charger", 0, "Gameplay Scene")]
    [InlineData("lines", 1, "Gameplay Scene")]
    [InlineData("", 1, "Gameplay Scene")]
    public void TheTopPanelMakesWayOnlyForATutorialThatOpens(string tutorial, int charger, string window)
    {
        var config = LevelOptions.LevelOf(9);
        config.tutorial = tutorial;
        using var level = new HeadlessLevel(
            new LevelOptions { Level = config, ShowsIntro = true, Settings = game => game.chargerAvailable = charger });

        Assert.Equal(window, level.Game.Navigation.GetCurrentWindow()?.Path);
        Assert.Equal(window == "Gameplay Scene", level.View.TopPanelCanvas.Active);
    }

    [Theory]
    [InlineData(1, 12, 11, false)]
    [InlineData(1, 12, 13, true)]
    [InlineData(2, 12, 13, false)]
    [InlineData(1, 0, 13, false)]
    public void TheChargerShowsFromItsTutorialOn(int available, int taughtAt, int order, bool isShown)
    {
        using var level = new HeadlessLevel();
        foreach (var config in level.Game.Resolve<LevelsCollection>().Items!)
        {
            // Every other level loses its tutorial, so taughtAt alone decides where the charger is
            // taught.
            config.tutorial = config.id == $"{taughtAt}" ? "Charger" : "";
        }

        level.StartLevel(new LevelOptions { Order = order, Settings = game => game.chargerAvailable = available });

        Assert.Equal(isShown, level.Booster.Active);
    }

    [Fact]
    public void TheMusicFadesOutWithALevelAndResumesWithTheNext()
    {
        using var level = new HeadlessLevel();
        var music = level.Game.Engine.Audio.Sources.Single(source => source.Clip?.Name == Music);
        level.Game.Advance(3);
        Assert.Equal(0.2f, music.Volume, 0.001f);

        level.EndBy("Lose");
        Assert.False(music.IsPlaying);

        level.Press("Level 20");
        level.ReachNextAttempt();
        Assert.True(music.IsPlaying);
        // The music plays again, yet no new start of it is recorded, so the same source was
        // resumed.
        Assert.DoesNotContain(Music, level.Sounds);
    }

    [Theory]
    [InlineData(0, false, false)]
    [InlineData(1, true, false)]
    [InlineData(1, false, true)]
    public void MusicStartsOnlyIfItIsOnAndItsLevelStillRunsWhenItHasLoaded(int music, bool endsAtOnce, bool isHeard)
    {
        // Music is off for the first opening, so the one below is the first that can start it.
        using var level = new HeadlessLevel(new LevelOptions { Settings = game => game.music = 0 });
        level.Services.Settings.music = music;

        level.Game.Open(NavigationRoutes.GameplayScene);
        if (endsAtOnce)
        {
            // Ends the level straight after its opening, before any game time has passed in which
            // the music could load.
            level.Services.Game.EndLevel(GameState.GameLose);
        }

        level.Game.Advance(1);
        Assert.Equal(isHeard, level.Sounds.Contains(Music));
    }

    [Fact]
    public void WithASoundDeviceTheMusicWaitsUntilItIsComputedAndThenFadesInWhole()
    {
        using var computed = new ManualResetEventSlim();
        // Computing the clip blocks until the gate is set, so the test decides when the music is
        // ready.
        var clip = new AudioClip(Music, seconds: 1, _ => computed.Wait(Patience));
        using var level = WithASoundDevice(clip);
        var mixer = level.Game.Engine.Audio;
        var startedOn = 0;
        // Records the thread of the latest start, which must be the test's own and not a worker
        // that computed a clip.
        mixer.Started += _ => startedOn = Environment.CurrentManagedThreadId;

        // The sound effects are computed first, one after another, in real time.
        Assert.True(IsDoneInTime(mixer.Preload(new AudioClip("last", 0.1f, _ => { }))));
        level.Game.Open(NavigationRoutes.GameplayScene);
        level.Game.Advance(2);
        Assert.DoesNotContain(Music, level.Sounds);

        computed.Set();
        Assert.True(IsDoneInTime(mixer.Preload(clip)));
        level.Game.Advance(1.5);
        var music = mixer.Sources.Single(source => source.Clip == clip);
        // Full volume is 0.2, reached within 3 s. A fade counted from the opening would be
        // complete after 2 + 1.5 s, so a volume of at most 0.19 shows that it began once the clip
        // was ready.
        Assert.InRange(music.Volume, 0.1f, 0.19f);
        Assert.Equal(Environment.CurrentManagedThreadId, startedOn);
    }

    [Fact]
    public void ALevelLostWhileItsMusicIsComputedStartsNoMusic()
    {
        using var computed = new ManualResetEventSlim();
        var clip = new AudioClip(Music, seconds: 1, _ => computed.Wait(Patience));
        using var level = WithASoundDevice(clip);

        level.Game.Open(NavigationRoutes.GameplayScene);
        level.Game.Advance(1);
        level.Services.Game.EndLevel(GameState.GameLose);
        computed.Set();
        // The clip must be ready before time moves on, or the silence would merely show that it
        // was still being computed.
        Assert.True(IsDoneInTime(level.Game.Engine.Audio.Preload(clip)));
        level.Game.Advance(1);

        Assert.DoesNotContain(Music, level.Sounds);
    }

    [Fact]
    public void MusicThatCannotBeComputedStillStartsSilentAndTheNextLevelResumesItWithoutAnotherError()
    {
        var clip = new AudioClip(Music, seconds: 1, _ => throw new InvalidOperationException("No music today"));
        using var level = WithASoundDevice(clip);
        level.Game.Log.AllowError("No music today");

        level.Game.Open(NavigationRoutes.GameplayScene);
        level.Game.Advance(1);
        // IsDoneInTime looks at completion, which a failed task reaches too, so the clip's
        // exception is not thrown here.
        Assert.True(IsDoneInTime(level.Game.Engine.Audio.Preload(clip)));
        level.Game.Advance(1);
        Assert.Contains(Music, level.Sounds);
        // Counted before the level ends, so that another failure in the next level would show as a
        // higher number.
        var failures = level.Game.Log.Errors.Count();

        level.EndBy("Lose");
        level.Press("Level 20");
        level.ReachNextAttempt();
        Assert.True(level.Game.Engine.Audio.Sources.Single(source => source.Clip == clip).IsPlaying);
        Assert.Equal(failures, level.Game.Log.Errors.Count());
    }

    [Fact]
    public void ThePlayersSwitchesApplyAtEachStart()
    {
        using var level = new HeadlessLevel();
        // Changed while a level is running; the switches have to take effect at the next start.
        level.Profile.SettingsData = new SettingsData(isMusicOn: false, isSoundsOn: true, isHapticOn: false);

        level.StartLevel(new LevelOptions());

        Assert.False(level.Game.Resolve<IAudioManager>().IsMusicOn);
        Assert.False(level.Game.Resolve<IHaptics>().Enabled);
    }

    [Fact]
    public void ADoubleClickOpensTheSettingsOnce()
    {
        using var level = new HeadlessLevel();

        level.Game.QueueClick(level.View.SettingsBtn.WorldPosition);
        level.OpenSettings();

        Assert.Equal([AudioParams.GeneralTap, AudioParams.GeneralTap], level.Sounds);
    }

    [Fact]
    public void ALevelThatCannotBeBuiltCanStillBeLeft()
    {
        using var level = new HeadlessLevel();
        level.Game.Log.ExpectError("");
        level.StartLevel(new LevelOptions { Level = LevelOptions.LevelOf(5) });

        // The level of size 5 has logged an error, yet the settings button and the way to the
        // lobby must still work.
        level.OpenSettings();
        level.Press("Lobby");

        Assert.NotNull(level.Reach<JourneyPopupView>());
    }

    /// <summary>A level with a sound device, whose music, switched on from its next opening, is the given clip.</summary>
    private static HeadlessLevel WithASoundDevice(AudioClip music)
    {
        var level = new HeadlessLevel(new LevelOptions { Settings = game => game.music = 0 });
        level.Game.Engine.Resources.Add(Music, () => music);
        level.Game.Engine.Audio.AttachOutput();
        // Comes last: the constructor has opened a level with music off, so the clip is registered
        // before the music is wanted. The caller has to open the scene again to hear it.
        level.Services.Settings.music = 1;
        return level;
    }

    /// <summary>Waits in real time, as clips are computed on other threads.</summary>
    private static bool IsDoneInTime(Task task) => SpinWait.SpinUntil(() => task.IsCompleted, Patience);
}
