/*
 * Tests how a player's data moves from the older PlayFab backend to Norvane. Most tests put old
 * data in place with BecomeOldPlayer, run one or more launches, and check both the profile and the
 * states stored at the backend. Faults on chosen calls interrupt the move, and a later upload pass
 * or launch has to finish it. AssertHasArrived is the common end check.
 */
using Fivefold.Game.Contracts.Backend;
using Fivefold.Game.Contracts.Profile;
using Fivefold.Testing.Network;

namespace Fivefold.Game.Tests.Profile;

public sealed class MigrationTests : ProfileTestBase
{
    private const string OlderDataCall = "GetUserData";

    /// <summary>
    /// The last key names no section and looks like a path, yet it has to reach the backend
    /// unchanged like the others.
    /// </summary>
    private static readonly Dictionary<string, string> OldData = new()
    {
        ["JourneyProgress"] = Journey(40),
        ["SettingsData"] = """{"isMusicOn":false,"isSoundsOn":true,"isHapticOn":true}""",
        ["GenericData"] = """{"countGames":77,"registrationDate":{"value":5}}""",
        ["UserData"] = """{"segmentName":"veterans"}""",
        ["../NotASection"] = "kept all the same",
    };

    [Fact]
    public void ANewPlayerIsMarkedAtTheFirstLaunchAndLeavesTheOlderBackendAlone()
    {
        string? userId;
        using (var run = Start())
        {
            userId = run.Profile.UserId;
            Assert.Equal(run.Get<INorvaneAuthManager>().UserId, userId);
            Assert.True(run.Profile.IsUserNewlyCreated);
            // Even a player without old data goes through one download and one upload, and
            // completion is reported only after the upload. Calls that mention the norvane login
            // are left out of the comparison.
            Assert.Equal(
                [
                    "SendEvent(app launch login successful, loading time, 1.5)",
                    $"SetUserId({userId})",
                    "SendEvent(migration download success, attempt time=0, attempt order=1, playfab user created=True)",
                    "SendEvent(migration upload success, attempt time=0, attempt order=1)",
                    "SetUserProperty(backend status, Norvane)",
                    "SendEvent(migration completed)",
                ],
                run.Analytics.Where(call => !call.Contains("norvane login")));
            const string registration = "SendEvent(af_complete_registration, af_customer_user_id=";
            // Registration is reported once for each backend with that backend's user id, while
            // SetUserId gets only the id the profile uses.
            Assert.Equal(
                [
                    $"SetUserId({userId})",
                    $"{registration}{userId}, af_registration_method=Norvane)",
                    $"{registration}{run.LogInToOlderBackend()}, af_registration_method=PlayFab)",
                ],
                run.Attribution);
        }

        // With the older backend cut off, the second launch can only succeed if it no longer needs
        // it.
        Network.Fail("playfab", Fault.DropBefore);
        using var next = Start();
        Assert.Equal((userId, false), (next.Profile.UserId, next.Profile.IsUserNewlyCreated));
    }

    [Fact]
    public void AnOldPlayerArrivesWithEverythingAndKeepsTheId()
    {
        var oldId = BecomeOldPlayer(OldData);
        using (var run = Start())
        {
            Assert.Equal((40, 77), (run.Order, run.Profile.GenericData.countGames));
            Assert.Equal(new UserData("veterans", null, false, true), run.Profile.UserData);
            // The old data holds 5 as the registration date, but the profile shows the time of
            // this launch. The state stored at the backend keeps the 5, as AssertHasArrived checks
            // below.
            var registered = DateTime.FromFileTimeUtc(run.Profile.GenericData.registrationDate.value);
            Assert.Equal(run.Clock.GetUtcNow().UtcDateTime, registered, TimeSpan.FromSeconds(1));
        }

        using var next = Start();
        Assert.Equal(oldId, next.Profile.UserId);
        AssertHasArrived(next, order: 40);
    }

    [Fact]
    public void FailedUploadsAreCountedAcrossLaunchesAndRepeatedWithinOne()
    {
        BecomeOldPlayer(OldData);
        AllowedErrors.Add("Unavailable");
        // The two refused saves use up attempts 1 and 2 across the launches, so the one that gets
        // through reports order=3.
        Network.FailNext(SaveCall, Fault.Unavailable, times: 2);
        using (var first = Start())
        {
            Assert.Contains(first.Analytics, call => call.EndsWith("attempt order=1, error type=Unavailable)"));
            first.Order = 41;
        }

        using var run = Start();
        // Writing UserData while the migration is still to be uploaded must not cost the migrated
        // mark, which is part of the same section.
        run.Profile.UserData = run.Profile.UserData with { isCountingPlaytime = true };
        run.Upload();

        Assert.Contains("SendEvent(migration upload success, attempt time=0, attempt order=3)", run.Analytics);
        AssertHasArrived(run, order: 41);
        run.Order = 42;
        run.Upload();
        // The last save carries order 42. Once the migration is through, a save no longer brings
        // along the old data that was not changed.
        Assert.DoesNotContain("NotASection", Network.CallsTo(SaveCall)[^1].Text);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void NothingIsLostWhicheverCallFails(bool isOnlyTheAnswerLost)
    {
        // DropAfter lets the request reach the backend and loses only the answer, so the repeated
        // call meets data that is already stored.
        var fault = isOnlyTheAnswerLost ? Fault.DropAfter : Fault.Unavailable;
        AllowedErrors.Add("");
        var wasHit = true;
        // Fails the first call, then the second, and so on, until a round makes fewer calls than
        // the one to fail. If a round makes 12 calls, the round with failing = 13 finds 12 >= 13
        // false and is the last; it still runs its checks without a fault.
        for (var failing = 1; wasHit; failing++)
        {
            SwitchDevice();
            var oldId = BecomeOldPlayer(OldData);
            // Taken after the old player is set up, so that only calls of the launch under test
            // are counted.
            var callsBefore = Network.Calls.Count;
            Network.FailNth("", failing, fault);
            using (var run = Start())
            {
                run.Profile.UserData = run.Profile.UserData with { isCountingPlaytime = true };
                // The old data starts at 40, and the two increments give the 42 expected below,
                // whichever upload was hit.
                run.Order++;
                run.Upload();
                run.Order++;
                run.Upload();
            }

            // Has to be worked out before the next launch adds calls of its own.
            wasHit = Network.Calls.Count - callsBefore >= failing;
            Network.Heal();
            using var next = Start();
            Assert.Equal((oldId, 42), (next.Profile.UserId, next.Order));
            next.Upload();
            AssertHasArrived(next, order: 42);
        }
    }

    [Fact]
    public void ARepeatedMigrationLaysTheBackendOverTheOldDataAndFilesOverBoth()
    {
        // Three layers meet here, and the later one wins: old data, then the backend's states,
        // then local files. The journey is 40 in the old data and 55 at the backend, so 55 counts.
        // PlayerActivity is 3 at the backend and 4 in a file, so 4 counts. The segment goes from
        // "veterans" to "local".
        BecomeOldPlayer(OldData);
        using (var first = Launch().SignIn())
        {
            first.SaveAtBackend("JourneyProgress", Journey(55));
            first.SaveAtBackend("PlayerActivity", """{"countPlayGameDays":3}""");
            first.WriteSectionFile("PlayerActivity", """{"countPlayGameDays":4}""");
            first.WriteSectionFile("UserData", """{"segmentName":"local"}""");
        }

        // The launch that migrates plays from the same layers as the launches after it.
        using (var migrating = Start())
        {
            Assert.Equal((55, 4), (migrating.Order, migrating.Profile.PlayerActivity.countPlayGameDays));
        }

        using var run = Start();
        Assert.Equal((4, "local"), (run.Profile.PlayerActivity.countPlayGameDays, run.Profile.UserData.segmentName));
        AssertHasArrived(run, order: 55);
    }

    [Fact]
    public void ABatchThatArrivesLateLeavesWhatTheBackendGotMeanwhile()
    {
        BecomeOldPlayer(OldData);
        using (var first = Launch().SignIn())
        {
            first.SaveAtBackend("JourneyProgress", Journey(55));
        }

        AllowedErrors.Add("Unavailable");
        // Only the save made during the start is refused, so the batch with order 55 is still
        // waiting when 60 is stored. Sending it blindly would set the player back.
        Network.FailNext(SaveCall, Fault.Unavailable);
        using var run = Start();

        // Another device of the player's moves on before this one's batch gets through.
        run.SaveAtBackend("JourneyProgress", Journey(60));
        run.Upload();

        AssertHasArrived(run, order: 60);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void WithoutTheOldDataTheMarkIsNeverSent(bool isForced)
    {
        BecomeOldPlayer(OldData);
        SetAppConfig($$"""{"forceUseNorvane": {{(isForced ? "true" : "false")}}}""");
        // Neither row logs in to the older backend: in the forced one SignIn finds that the player
        // has left it, in the other it is told not to ask.
        using var run = Launch().SignIn(askOlderBackend: isForced);

        // As a launch leaves it whose migration upload failed.
        run.WriteSectionFile("UserData", """{"segmentName":"local","isUserMigrated":true}""");
        run.Load().Upload();

        Assert.Equal(run.Get<INorvaneAuthManager>().UserId, run.Profile.UserId);
        // The mark read from the file is taken back, not merely held back: the profile shows
        // false, and false is what the backend receives.
        Assert.False(run.Profile.UserData.isUserMigrated);
        Assert.Contains("\"isUserMigrated\":false", run.BackendStates()["UserData"]);
        Assert.DoesNotContain("SendEvent(migration completed)", run.Analytics);
    }

    [Fact]
    public void ReadsOfTheOldDataArePausedApartAndNothingIsServedMeanwhile()
    {
        BecomeOldPlayer(OldData);
        using var run = Launch().SignIn();
        var failures = 0;
        run.Profile.OnLoadFailed += _ => failures++;
        Network.Fail(OlderDataCall, Fault.Unavailable);
        // One read is answered with an empty object and the others with 503. Both count as
        // failures, which gives three in five seconds.
        Network.FailNext(OlderDataCall, Fault.Reply("{}"u8.ToArray()));

        // Not awaited yet, because loading keeps retrying and cannot finish before the network is
        // healed.
        var loading = run.Profile.Initialize();
        run.Advance(5);

        Assert.Equal((3, 3, false), (Network.CallsTo(OlderDataCall).Count, failures, run.Profile.Inited));
        Assert.Empty(Network.CallsTo(SaveCall));
        Assert.Matches(
            @"^SendEvent\(migration download failed, error type=ServiceUnavailable, error message=.*503.*order=3\)$",
            run.Analytics[^1]);
        Network.Heal();
        run.Await(loading);
        Assert.Equal(40, run.Order);
    }

    /// <summary>
    /// UserData is checked only for its mark, because tests change its other fields. An empty
    /// folder shows that the section files were removed after their upload.
    /// </summary>
    private static void AssertHasArrived(ProfileRun run, int order)
    {
        var states = run.BackendStates();
        Assert.Equal(Journey(order), states["JourneyProgress"]);
        Assert.Contains("\"isUserMigrated\":true", states["UserData"]);
        Assert.All(["SettingsData", "GenericData", "../NotASection"], key => Assert.Equal(OldData[key], states[key]));
        Assert.Empty(run.Files);
    }
}
