/*
 * Checks the sign-in from the first attempt to the authorised state: what a success publishes, how
 * failures are retried and which answers are rejected. AuthenticateAsync completes after its first
 * attempt, even a failed one, and the retries go on in the background while the rig advances time.
 * Tests therefore await the call, then advance until an event, a count or IsAuthorized shows the
 * outcome. Faults come from the rig's network, and the waits between attempts are read back from
 * the log by RetryDelays.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Fivefold.Game.Contracts.Backend;
using Fivefold.Testing;
using Fivefold.Testing.Network;
using Google.Protobuf.WellKnownTypes;
using Norvane.Protocol.Functional.Auth.V1;

namespace Fivefold.Game.Tests.Backend;

public sealed class SignInTests
{
    [Fact]
    public void TheFirstSignInCreatesTheAccountAndALaterOneBringsItsSavedStates()
    {
        using var folder = new TemporaryFolder();
        var options = new HeadlessOptions { DataFolder = folder.Path };
        string? userId;
        using (var first = new BackendRig(options))
        {
            Assert.Equal((false, null, null), (first.Auth.IsAuthorized, first.Auth.UserId, first.Auth.Includes));
            first.SignIn();

            userId = first.Auth.UserId;
            Assert.True(first.Auth.IsNewlyCreatedUser);
            Assert.Equal(new DateTime(2026, 3, 14, 12, 0, 0), first.Auth.UserCreationDate);
            Assert.Empty(first.Auth.Includes!.MyStates);
            Assert.NotNull(first.Auth.Includes.AppConfig);
            Assert.Equal(["norvane login started"], first.Analytics.Names);
            Assert.Contains(
                $"[Norvane] Login success!\nUserId: {userId}\nRequest time: 0sec\nSession expires at: 16:00:00",
                first.Log.Messages);
            // Saved after the sign-in, so the state is missing from this rig's includes and first
            // arrives with the next sign-in.
            Assert.True(first.Save(("UserData", """{"isUserMigrated":true}""")));
        }

        // Only the data folder links the two rigs: the same user comes back, no longer as a new
        // one.
        using var later = new BackendRig(options);
        later.SignIn();

        Assert.Equal((userId, false), (later.Auth.UserId, later.Auth.IsNewlyCreatedUser));
        Assert.Equal("UserData", Assert.Single(later.Auth.Includes!.MyStates).Key);
        Assert.True(later.Get<INorvaneMigrationChecker>().IsUserMigrated());
    }

    [Fact]
    public void AServerThatComesUpLateIsTriedWithGrowingDelaysUntilItAnswers()
    {
        using var rig = new BackendRig();
        rig.AllowFailedCalls();
        var (failedAt, successes) = (new List<double>(), 0);
        rig.Auth.OnLoginFailed += _ => failedAt.Add(rig.Frames.Time);
        rig.Auth.OnLoginSuccess += () => successes++;
        rig.Network.GoDown();

        rig.Await(rig.Auth.AuthenticateAsync());
        // While retries are under way, another call returns at once and starts no second series of
        // attempts.
        Assert.True(rig.Auth.AuthenticateAsync().IsCompleted);
        rig.AdvanceUntil(() => failedAt.Count == 8);
        rig.Network.ComeUp();
        rig.Advance(20);

        // Nine analytics events are eight failed attempts plus the one that succeeded.
        Assert.Equal((true, 1, 9), (rig.Auth.IsAuthorized, successes, rig.Analytics.Events.Count));
        var delays = RetryDelays(rig);
        // The lower bound doubles from 0.1 to 1.6 seconds and then stays at 2.5. A delay may reach
        // almost twice its bound: the third lies between 0.4 and 0.7995.
        double[] shortest = [0.1, 0.2, 0.4, 0.8, 1.6, 2.5, 2.5, 2.5];
        Assert.All(delays, (delay, i) => Assert.InRange(delay, shortest[i], (2 * shortest[i]) - 0.0005));
        // Entry i of the slice is failure i + 1, so each gap between two failures is compared with
        // the delay logged after the earlier one. The tolerance is there because attempts start on
        // frames.
        Assert.All(failedAt[1..], (time, i) => Assert.Equal(delays[i], time - failedAt[i], tolerance: 0.04));
    }

    [Fact]
    public void A503IsNamedInTheErrorAndASuccessStartsTheDelaysOver()
    {
        using var rig = new BackendRig();
        rig.AllowFailedCalls();
        var (errors, successes) = (new List<string>(), 0);
        rig.Auth.OnLoginFailed += error => errors.Add(error.Message);
        rig.Auth.OnLoginSuccess += () => successes++;

        for (var round = 1; round <= 2; round++)
        {
            rig.Network.FailNext("Authenticate", Fault.Unavailable, times: 2);
            rig.Await(rig.Auth.AuthenticateAsync());
            rig.AdvanceUntil(() => successes == round);
        }

        Assert.All(errors, error => Assert.Contains("HTTP status code: 503", error));
        // Each round logs two delays, so index 2 is the first of the second round. Without a fresh
        // start it would be the third step, at least 0.4 seconds.
        Assert.InRange(RetryDelays(rig)[2], 0.1, 0.199);
    }

    [Fact]
    public void ASilentServerIsAnOrdinaryFailure()
    {
        // A one-second deadline turns a server that never answers into a DeadlineExceeded failure,
        // which is retried like others.
        using var rig = new BackendRig(settings: ("CallTimeoutSeconds", "1"));
        rig.AllowFailedCalls();
        rig.Log.ExpectError("DeadlineExceeded");
        rig.Network.Fail("Authenticate", Fault.Silence);

        rig.Await(rig.Auth.AuthenticateAsync());
        Assert.False(rig.Auth.IsAuthorized);
        rig.Network.Heal();

        rig.AdvanceUntil(() => rig.Auth.IsAuthorized);
    }

    [Fact]
    public void CancellingOnlyCutsTheFirstWaitShort()
    {
        using var rig = new BackendRig();
        rig.AllowFailedCalls();
        using var caller = new CancellationTokenSource();
        rig.Network.FailNext("Authenticate", Fault.Unavailable);
        rig.Await(rig.Auth.AuthenticateAsync(caller.Token));

        // The first wait lasts at least 0.1 seconds. Cancelling ends it early and the next attempt
        // follows at once; the sign-in itself is not given up.
        caller.Cancel();
        rig.Step();

        Assert.True(rig.Auth.IsAuthorized);
    }

    [Fact]
    public void AListenerThatThrowsNeitherStopsTheRetriesNorUndoesTheSuccess()
    {
        using var rig = new BackendRig();
        rig.AllowFailedCalls();
        rig.Log.ExpectError("careless");
        var heard = new List<string>();
        // The throwing listeners are registered first, so the later ones are heard only if each
        // listener's exception is contained.
        rig.Auth.OnLoginFailed += _ => throw new InvalidOperationException("careless");
        rig.Auth.OnLoginFailed += _ => heard.Add("failed");
        rig.Auth.OnLoginSuccess += () => throw new InvalidOperationException("careless");
        rig.Auth.OnLoginSuccess += () => heard.Add("success");
        rig.Network.FailNext("Authenticate", Fault.Unavailable);

        rig.Await(rig.Auth.AuthenticateAsync());
        rig.Advance(10);

        Assert.Equal(["failed", "success"], heard);
        // One failed attempt and one successful one: an exception in a success listener must not
        // cause a third.
        Assert.Equal(2, rig.SignIns);
    }

    /// <summary>
    /// Each row spoils one part of an otherwise complete answer. "possible expiry" does send a
    /// timestamp, but one too large to be a date.
    /// </summary>
    [Theory]
    [InlineData("session")]
    [InlineData("user")]
    [InlineData("user id")]
    [InlineData("expiry")]
    [InlineData("possible expiry")]
    [InlineData("includes")]
    public void AnIncompleteAnswerAuthorisesNobody(string missing)
    {
        using var rig = new BackendRig();
        rig.AllowFailedCalls();
        var session = new Session
        {
            AccessToken = "token",
            User = missing == "user" ? null : new() { UserUid = missing == "user id" ? "" : "somebody" },
            ExpiredAt = missing switch
            {
                "expiry" => null,
                "possible expiry" => new Timestamp { Seconds = long.MaxValue },
                _ => (rig.Clock.GetUtcNow() + BackendRig.SessionLifetime).ToTimestamp(),
            },
        };
        var answer = new AuthenticateResponse
        {
            Session = missing == "session" ? null : session,
            Includes = missing == "includes" ? null : new(),
        };
        rig.Network.FailNext("Authenticate", Fault.Rpc(answer));

        rig.Await(rig.Auth.AuthenticateAsync());

        // Nothing from the rejected answer is kept, not even its access token. The next attempt
        // gets an ordinary answer and succeeds.
        Assert.Equal((false, null, null), (rig.Auth.IsAuthorized, rig.Auth.Includes, rig.Api.SessionAccessToken));
        rig.AdvanceUntil(() => rig.Auth.IsAuthorized);
    }

    /// <summary>
    /// A wrong key is refused by the backend, while an empty one is reported from the settings. In
    /// both cases the attempts continue, which the five analytics events show.
    /// </summary>
    [Theory]
    [InlineData("wrong", "PermissionDenied")]
    [InlineData("", "[Norvane] Production env is not set! Please check the productionKey field")]
    public void AnUnusableApiKeyFailsEveryAttemptAndTheAttemptsGoOn(string key, string error)
    {
        using var rig = new BackendRig(settings: ("ProductionKey", key));
        rig.AllowFailedCalls();
        rig.Log.ExpectError(error);

        rig.Await(rig.Auth.AuthenticateAsync());
        rig.AdvanceUntil(() => rig.Analytics.Events.Count == 5);

        Assert.False(rig.Auth.IsAuthorized);
    }

    [Fact]
    public void ABuildWithoutTheSettingsSectionSaysSoAtEveryAttempt()
    {
        using var rig = new BackendRig(hasSettings: false);
        rig.AllowFailedCalls();
        var errors = new List<string>();
        rig.Auth.OnLoginFailed += error => errors.Add(error.Message);
        rig.Log.AllowError("No NorvaneSharedSettings found");

        rig.Await(rig.Auth.AuthenticateAsync());
        rig.AdvanceUntil(() => errors.Count == 5);

        // The settings are looked up again for every attempt, so each of the five failures names
        // the missing section.
        Assert.All(errors, error => Assert.StartsWith("[Norvane] No NorvaneSharedSettings found", error));
    }

    /// <summary>
    /// Returns the delays in the order they were logged. The invariant culture keeps "0.1" readable
    /// on machines that use a decimal comma.
    /// </summary>
    private static List<double> RetryDelays(BackendRig rig) =>
    [
        .. from message in rig.Log.Messages
           let match = Regex.Match(message, @"^\[Norvane\] Will retry auth in ([\d.]+) seconds$")
           where match.Success
           select double.Parse(match.Groups[1].Value, CultureInfo.InvariantCulture),
    ];
}
