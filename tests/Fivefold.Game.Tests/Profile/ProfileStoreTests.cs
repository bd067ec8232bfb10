/*
 * Tests how the profile's sections travel between memory, encrypted section files and the backend.
 * A changed section is first written to a file; the upload loop then sends it and removes the
 * file. At the next launch a file that is still there wins over the backend's state. The tests
 * steer this by advancing the run's time and by holding up or failing calls on Disk and Network.
 */
using Fivefold.Game.Contracts.Backend;
using Fivefold.Game.Contracts.Configuration;
using Fivefold.Game.Contracts.Profile;
using Fivefold.Game.Profile.Store;
using Fivefold.Testing.Network;
using Norvane.Protocol.Functional.Statestorage.V1;

namespace Fivefold.Game.Tests.Profile;

public sealed class ProfileStoreTests : ProfileTestBase
{
    [Fact]
    public void SectionsAreOutOfReachUntilTheProfileHasLoaded()
    {
        using var run = Launch().SignIn();
        var loads = 0;
        run.Profile.OnUserProfileInitialized += () => loads++;

        var read = Assert.Throws<InvalidOperationException>(() => run.Profile.LevelData);
        var write = Assert.Throws<InvalidOperationException>(() => run.Profile.JourneyProgress = new(5, 5, 5));
        // Two overlapping calls and a third one after them load the profile once, so the event is
        // raised once.
        run.Await(Task.WhenAll(run.Profile.Initialize(), run.Profile.Initialize()));
        run.Load();

        // The message names the section LevelsGoalsData, although the property is called
        // LevelData.
        Assert.Equal(
            "[Get] UserProfile need to be inited before get LevelsGoalsData. SkipInitCheck: False", read.Message);
        Assert.Equal(
            "[Set] UserProfile need to be inited before set JourneyProgress. Write to cloud: True", write.Message);
        Assert.Equal((1, JourneyProgress.Default), (loads, run.Profile.JourneyProgress));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void EverySectionComesBackFromFilesOrFromTheBackend(bool isUploaded)
    {
        string[] written;
        using (var run = Start())
        {
            var profile = run.Profile;
            profile.GenericData = profile.GenericData with { userInterfaceLanguage = "日本語" };
            profile.UserData = profile.UserData with { segmentName = "b" };
            profile.GameProgression = new() { gameSessionTime = 0.1 };
            profile.SettingsData = new(true, false, true);
            profile.LevelData = new(4, [new("score", 900)], [new BallConfig { ball = "cyan", weight = 2 }]);
            profile.JourneyProgress = new(3, 4, 1);
            profile.PlayerActivity = new(new JsonDateTime(77), 2);
            profile.UpdatedUserData = new("c");
            written = Describe(profile);
            // With the upload done and the folder empty, the next launch can take the values only
            // from the backend. Without it, they can come only from the files written before the
            // run ended.
            if (isUploaded)
            {
                run.Upload();
                Assert.Empty(run.Files);
            }
        }

        using var next = Start();
        Assert.Equal(written, Describe(next.Profile));
    }

    [Fact]
    public void AWriteDoesNotWaitForTheDiskButQuittingDoes()
    {
        using var diskIsFree = new ManualResetEventSlim();
        using (var run = Start())
        {
            // Blocks the write until the event is set. Wait then returns true, so the operation
            // goes ahead; after 30 seconds without the event it returns false and the operation
            // fails.
            Disk.FailWhen = (_, path) => path.Contains("Journey") && !diskIsFree.Wait(TimeSpan.FromSeconds(30));
            for (var order = 2; order <= 50; order++)
            {
                run.Profile.JourneyProgress = new(0, order, 0);
            }

            // All 49 assignments have returned although no file could be written yet.
            Assert.Empty(run.Files);
            // Must come before the run is disposed, because disposing waits for the writes still
            // outstanding. The last value, 50, has to be the one on disk.
            diskIsFree.Set();
        }

        using var next = Start();
        Assert.Equal(50, next.Order);
    }

    [Fact]
    public void ALocalFileWinsAndIsSentFiveSecondsLater()
    {
        using (var first = Start())
        {
            first.SaveAtBackend("JourneyProgress", Journey(9));
            first.WriteSectionFile("JourneyProgress", Journey(4), PasswordType.ServerUserIdBased);
        }

        using var run = Start();
        // At 4.8 seconds the backend still holds 9 while the profile plays with 4; at 5.2 the file
        // has been sent and removed.
        run.Advance(4.8);
        Assert.Equal((4, Journey(9)), (run.Order, run.BackendStates()["JourneyProgress"]));
        run.Advance(0.4);
        Assert.Equal(Journey(4), run.BackendStates()["JourneyProgress"]);
        Assert.Empty(run.Files);
    }

    [Fact]
    public void OneSaveRunsAtATimeAndSparesWhatWasWrittenMeanwhile()
    {
        SetAppConfig("""{"updateUserProfileDelayInSeconds": "1"}""");
        // A first launch gets the new player's own save out of the way. It accounts for one
        // SaveCall, so a count of 2 below means that the held save has begun.
        Start().Dispose();
        using var run = Start();
        var release = new TaskCompletionSource();
        Network.FailNext(SaveCall, Fault.HoldUntil(release.Task));
        run.Order = 2;

        // The loop's first pass hangs past the moment of the five-second upload.
        run.HoldsClock = false;
        run.Advance(1.1);
        // Waits in real time and runs posted callbacks meanwhile, until the request has reached
        // the network.
        Assert.True(SpinWait.SpinUntil(
            () =>
            {
                run.Frames.RunPosted();
                return Network.CallsTo(SaveCall).Count == 2;
            },
            TimeSpan.FromSeconds(30)));
        // Written while the save with order 2 is under way, so that save must not remove the file
        // when it ends.
        run.Order = 3;
        // Passes several one-second periods and the five-second upload, none of which may start a
        // save beside the held one.
        run.Advance(6);
        release.SetResult();
        run.HoldsClock = true;
        run.Step();

        Assert.Equal(2, Network.CallsTo(SaveCall).Count);
        Assert.Equal(["JourneyProgress.actk"], run.Files);
        run.Advance(1.1);
        Assert.Equal(Journey(3), run.BackendStates()["JourneyProgress"]);
    }

    /// <summary>
    /// The delay has to be a string with a positive whole number. Zero, a fraction and a bare JSON
    /// number all fall back to 60 seconds.
    /// </summary>
    [Theory]
    [InlineData("""{"updateUserProfileDelayInSeconds": "7"}""", 7)]
    [InlineData("""{"updateUserProfileDelayInSeconds": "0"}""", 60)]
    [InlineData("""{"updateUserProfileDelayInSeconds": "1.5"}""", 60)]
    [InlineData("""{"updateUserProfileDelayInSeconds": 7}""", 60)]
    public void ThePeriodComesFromTheAppConfiguration(string appConfig, int seconds)
    {
        SetAppConfig(appConfig);
        using var run = Start();
        run.Order = 2;

        // For 7 seconds this checks at 6.7 and at 7.2. The file is still there at 6.7, so the
        // five-second upload leaves alone what was changed after the load.
        run.Advance(seconds - 0.3, 0.1);
        Assert.NotEmpty(run.Files);
        run.Advance(0.5, 0.1);
        Assert.Empty(run.Files);
        Assert.Equal(seconds == 60, run.Log.Messages.Any(line => line.EndsWith("Using default value of 60 seconds.")));
    }

    [Fact]
    public void ADuplicateStateOrAMissingAppConfigurationDoesNotFailTheLoad()
    {
        Start().Dispose();
        using var run = Launch().SignIn();
        // The load works from what the login brought along, so the test alters that between SignIn
        // and Load.
        var includes = run.Get<INorvaneAuthManager>().Includes!;
        includes.AppConfig = null;
        includes.MyStates.AddRange(
            [.. new[] { 8, 3 }.Select(order => new State { Key = "JourneyProgress", StringValue = Journey(order) })]);

        // Of the two states with the same key, 8 and 3, the first one counts.
        Assert.Equal(8, run.Load().Order);
    }

    [Fact]
    public void ATesterMarkAtTheBackendIsRemembered()
    {
        using (var first = Start())
        {
            Assert.False(first.Profile.IsTestUser);
            first.SaveAtBackend("DebugInfo", """{"IsTestUser":true}""");
        }

        using var run = Start();
        // The mark stored at the backend reaches both the profile and the shell when the next
        // launch loads.
        Assert.True(run.Profile.IsTestUser && run.Shell.IsTester);
    }

    /// <summary>
    /// Gives text that can be compared across launches. LevelData is written as JSON because its
    /// collections would otherwise print only their type names.
    /// </summary>
    private static string[] Describe(IUserProfile profile) =>
    [
        $"{profile.GenericData}{profile.UserData}{profile.GameProgression}{profile.SettingsData}",
        $"{profile.JourneyProgress}{profile.PlayerActivity}{profile.UpdatedUserData}",
        SectionJson.Write(profile.LevelData),
    ];
}
