/*
 * Tests the client, the login loop and the title data of the older PlayFab backend. Each test
 * launches the modules without loading the profile, then drives logins and calls by letting the
 * run's time advance, with faults on Network to reach the failure paths. Refusal is the shortcut
 * for calls that must end in a given error code.
 */
using Fivefold.Game.Contracts.Profile;
using Fivefold.Game.Profile.OlderBackend;
using Fivefold.Sdks.PlayFab;
using Fivefold.Testing.Network;

namespace Fivefold.Game.Tests.Profile;

public sealed class OlderBackendTests : ProfileTestBase
{
    private const string LoginCall = "LoginWithCustomId";

    [Fact]
    public void OneLoopRetriesTheLoginEveryTwoSeconds()
    {
        using var run = Launch();
        var auth = run.Get<PlayFabAuthModule>();
        var events = new List<string>();
        auth.OnLoginFailed += error => events.Add($"{(int)error.Error}");
        auth.OnLoginSuccess += () => events.Add("success");
        run.Log.ExpectError("[PlayFab] Login error: ");
        run.Log.ExpectError("[PlayFab] Will retry auth in 2 seconds");
        Network.FailNth(LoginCall, 1, Fault.DropBefore);
        Network.FailNth(LoginCall, 2, Fault.Unavailable);

        auth.Initialize();
        auth.Initialize();
        // The attempts fall at about 0, 2 and 4 seconds, and the first two fail. At 3.9 the third
        // is still to come, and at 4.2 it has succeeded.
        run.Advance(3.9);
        Assert.False(auth.IsAuthorized);
        run.Advance(0.3);
        auth.Initialize();
        run.Advance(5);

        // The dropped connection is reported as 2 and the unavailable service as 1123. Initialize
        // was called three times, yet there are three attempts in all, so the extra calls started
        // no second loop and no new login.
        Assert.Equal(["2", "1123", "success"], events);
        Assert.Equal(3, Network.CallsTo(LoginCall + "?title=3AC09").Count);
        Assert.Equal((true, run.Engine.Device.UniqueIdentifier), (auth.IsAuthorized, auth.RequestedUserId));
    }

    /// <summary>
    /// The first value appends the usual title 3AC09 to another one. It must not lead back to the
    /// player's own account in that title.
    /// </summary>
    [Theory]
    [InlineData("environment", "D2E18/../&title=3AC09")]
    [InlineData("LoginId", "somebody else")]
    public void ADebugLinkReachesAnotherAccount(string argument, string value)
    {
        var ownId = BecomeOldPlayer(new Dictionary<string, string> { ["Secret"] = "mine" });
        using var run = Launch();
        run.Shell.DebugArguments[argument] = value;

        Assert.NotEqual(ownId, run.LogInToOlderBackend());
        // The other account is logged in by now, but it may not read the data of the player's own
        // id.
        Assert.Equal(PlayFabErrorCode.Forbidden, Refusal(run, client => client.GetUserData(new(ownId))));
    }

    [Fact]
    public void OnlyTheTimeIsToldWithoutALogin()
    {
        using var run = Launch();

        var time = run.Await(run.Get<IPlayFabClientAPI>().GetTime(new GetTimeRequest())).Time;

        Assert.Equal(DateTimeKind.Utc, time.Kind);
        Assert.Equal(PlayFabErrorCode.NotLoggedIn, Refusal(run, client => client.GetUserData(new("any"))));
        Assert.Equal(PlayFabErrorCode.NotLoggedIn, Refusal(run, client => client.GetTitleData(new())));
        Assert.Equal(
            PlayFabErrorCode.BadRequest, Refusal(run, client => client.LoginWithCustomId(new("", true, true))));
        // An unknown id is refused as NoSuchAccount here because the second argument is false; the
        // empty id above is already a bad request.
        Assert.Equal(
            PlayFabErrorCode.NoSuchAccount, Refusal(run, client => client.LoginWithCustomId(new("x", false, true))));
    }

    [Fact]
    public void AFailedUserDataReadShowsTheErrorPopupAndIsRepeated()
    {
        BecomeOldPlayer(new Dictionary<string, string> { ["Key"] = "value" });
        using var run = Launch();
        run.LogInToOlderBackend();
        Network.FailNext("GetUserData", Fault.Unavailable);

        // This one await spans both reads: the first fails and opens the popup, the second brings
        // the value.
        var result = run.Await(run.Get<PlayFabAuthModule>().GetUserDataAsync());

        Assert.Equal("value", result.Data["Key"].Value);
        Assert.Matches(
            "^NavigateAndWaitForClose.*ErrorMessage=Canceled, True, Top, False", Assert.Single(run.Navigation));
    }

    [Fact]
    public void TitleDataIsKeptFromTheFirstReadThatSucceeds()
    {
        using var run = Launch();
        run.LogInToOlderBackend();
        Insert("playfab_title_data", "3AC09", new Dictionary<string, string> { ["a"] = "1", ["b"] = "2", ["c"] = "3" });
        var titleData = run.Get<ITitleData>();
        run.Log.ExpectError("Error when trying to get title data. Retrying...\nError message:\n");
        Network.FailNext("GetTitleData", Fault.Unavailable);

        // The failed read gives an empty result instead of an exception, and it is not kept, so
        // the next request asks the backend again.
        Assert.Empty(run.Await(titleData.GetTitleDataAsync(["a"])));
        var both = run.Await(
            Task.WhenAll(titleData.GetTitleDataAsync(["c", "x", "a"]), titleData.GetTitleDataAsync([])));

        // Values come in the order of the requested keys, c before a, and the unknown x is left
        // out.
        Assert.Equal(["3", "1"], both[0].Values);
        Assert.Equal("2", run.Await(titleData.GetTitleDataAsync(["b"]))["b"]);
        // One call failed and one succeeded. The two requests made together shared the second, and
        // the later one for b needed no call.
        Assert.Equal(2, Network.CallsTo("GetTitleData").Count);
    }

    [Theory]
    [InlineData(PlayFabWire.MaxAnswerBytes, true)]
    [InlineData(PlayFabWire.MaxAnswerBytes + 1, false)]
    public void AnAnswerIsReadUpToTheClientsLimitAndRefusedPastIt(int length, bool isRead)
    {
        using var run = Launch();
        var time = """{"Time":"2026-01-02T03:04:05Z"}"""u8;
        var answer = new byte[length];
        // Pads the JSON with spaces and puts its closing brace in the very last byte, so the
        // answer has exactly the given length and parses only if it is read to the end.
        answer.AsSpan().Fill((byte)' ');
        time[..^1].CopyTo(answer);
        answer[^1] = (byte)'}';
        Network.Fail("GetTime", Fault.Reply(answer, "application/json"));

        var reading = run.Get<IPlayFabClientAPI>().GetTime(new GetTimeRequest());

        if (isRead)
        {
            Assert.Equal(new DateTime(2026, 1, 2, 3, 4, 5, DateTimeKind.Utc), run.Await(reading).Time);
        }
        else
        {
            var refusal = Assert.Throws<PlayFabException>(() => run.Await(reading));
            Assert.Equal("The response is too large", refusal.Message);
        }
    }

    /// <summary>
    /// Assert.Throws wants exactly PlayFabException, so a call that succeeds or fails in another
    /// way fails the test.
    /// </summary>
    private static PlayFabErrorCode Refusal(ProfileRun run, Func<IPlayFabClientAPI, Task> call) =>
        Assert.Throws<PlayFabException>(() => run.Await(call(run.Get<IPlayFabClientAPI>()))).Error.Error;
}
