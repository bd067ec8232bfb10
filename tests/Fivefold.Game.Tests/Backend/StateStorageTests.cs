/*
 * Checks saving and reading a player's states, above all what happens after a refused save. A save
 * that fails for lack of permission reports false at once, and its states are sent again after the
 * next successful sign-in, unless newer values have been saved meanwhile. The tests script faults
 * for SaveMyStates or Authenticate, then compare the recorded calls with what the backend has
 * stored. The last two cover the size limit, which exists because a sign-in answer has to carry
 * the stored states and custom properties.
 */
using Fivefold.Engine.Diagnostics;
using Fivefold.Engine.Frames;
using Fivefold.Game.Contracts.Backend;
using Fivefold.Testing.Network;
using Grpc.Core;
using Norvane.Protocol.Functional.Account.V1;
using Norvane.Protocol.Functional.Statestorage.V1;

namespace Fivefold.Game.Tests.Backend;

public sealed class StateStorageTests : IDisposable
{
    /// <summary>
    /// Two values of this length leave 2 × 1,024 bytes of the limit for keys, versions and message
    /// framing.
    /// </summary>
    private const int Half = (NorvaneMessageLimits.MaxIncludesBytes / 2) - (1 << 10);

    private readonly BackendRig _rig = new();

    /// <summary>
    /// xUnit creates a new instance for each test case, so each starts with its own rig and with
    /// one sign-in already counted.
    /// </summary>
    public StateStorageTests()
    {
        _rig.AllowFailedCalls();
        _rig.SignIn();
    }

    private IReadOnlyList<RecordedCall> Saves => _rig.Network.CallsTo("SaveMyStates");

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void ASaveIsForcedAndComesBackByListAndByKey()
    {
        // The empty string is a value in its own right: it must be sent and stored, not dropped.
        Assert.True(_rig.Save(("UserData", "{}"), ("UpdatedUserData", "")));

        var version = _rig.Engine.Application.Version;
        var expected = new SaveMyStatesRequest
        {
            Force = true,
            States =
            {
                new State { Key = "UserData", StringValue = "{}", AppVersion = version, StateVersion = 1 },
                new State { Key = "UpdatedUserData", StringValue = "", AppVersion = version, StateVersion = 1 },
            },
        };
        Assert.Equal(expected, Assert.Single(Saves).Message<SaveMyStatesRequest>());
        Assert.Equal(new() { ["UserData"] = "{}", ["UpdatedUserData"] = "" }, _rig.Stored());
        Assert.Equal("{}", _rig.Await(_rig.States.GetMyStateAsync("UserData")).State.StringValue);
    }

    [Fact]
    public void AFailedReadReachesItsCaller()
    {
        Assert.Throws<RpcException>(() => _rig.Await(_rig.States.GetMyStateAsync("absent")));

        // Here the call succeeds but its answer holds no state, which surfaces as
        // InvalidDataException instead of an RpcException.
        _rig.Network.FailNext("GetMyState", Fault.Rpc(new GetMyStateResponse()));
        Assert.Throws<InvalidDataException>(() => _rig.Await(_rig.States.GetMyStateAsync("absent")));
    }

    [Theory]
    [InlineData(true, "succeeded")]
    [InlineData(false, "failed")]
    public void ACallbackThatThrowsDoesNotChangeWhatASaveReports(bool isStored, string callback)
    {
        _rig.Log.ExpectError("careless");
        // Zero times means that no fault is injected and the save succeeds.
        _rig.Network.FailNext("SaveMyStates", Fault.Unavailable, times: isStored ? 0 : 1);
        var heard = new List<string>();

        var save = _rig.States.SaveMyStatesAsync(
            Map("key", "text"), default, () => Hear("succeeded"), _ => Hear("failed"));

        Assert.Equal(isStored, _rig.Await(save));
        Assert.Equal([callback], heard);

        void Hear(string outcome)
        {
            // Recorded before the throw, so a success callback that throws and then wrongly
            // triggers the failure callback would show up as two entries.
            heard.Add(outcome);
            throw new InvalidOperationException("careless");
        }
    }

    [Fact]
    public void ASaveWithAnExpiredTokenFailsAndIsRepeatedAfterASignInWithoutItsCallbacks()
    {
        _rig.ExpireSessionOnServer();
        _rig.Log.ExpectError("AUTH_ERROR_REASON_SESSION_NOT_FOUND");
        var heard = new List<string>();

        var save = _rig.States.SaveMyStatesAsync(
            Map("key", "text"), default, () => heard.Add("succeeded"), _ => heard.Add("failed"));

        // The caller is told false even though the repeat then stores the text. The repeat calls
        // neither callback, so "failed" is heard only once.
        Assert.False(_rig.Await(save));
        Assert.Equal(Map("key", "text"), _rig.Stored());
        Assert.Equal(["failed"], heard);
        Assert.Equal((2, 2), (_rig.SignIns, Saves.Count));
    }

    /// <summary>
    /// A status of 0 selects the gRPC code, any other value an HTTP status. HTTP 403 counts as
    /// PermissionDenied and is repeated; 401 and 503 are not.
    /// </summary>
    [Theory]
    [InlineData(StatusCode.PermissionDenied, 0, 1)]
    [InlineData(StatusCode.OK, 403, 1)]
    [InlineData(StatusCode.Unauthenticated, 0, 0)]
    [InlineData(StatusCode.OK, 401, 0)]
    [InlineData(StatusCode.OK, 503, 0)]
    public void OnlyAPermissionErrorIsRepeatedAndOnlyOnce(StatusCode code, int httpStatus, int repeats)
    {
        // This fault does not wear off, so the repeat fails as well and must not be queued again.
        _rig.Network.Fail("SaveMyStates", httpStatus == 0 ? Fault.Rpc(code) : Fault.Status(httpStatus));

        Assert.False(_rig.Save(("key", "text")));
        _rig.Advance(10);
        Assert.Equal(1 + repeats, _rig.SignIns);
        // One more sign-in gives a repeat that was still waiting the chance to go out, so the
        // count below would expose it.
        _rig.SignIn();

        Assert.Equal(1 + repeats, Saves.Count);
    }

    [Fact]
    public void RepeatsWaitForASuccessfulSignInAndLeaveOutKeysSavedSince()
    {
        // With sign-in failing, the repeats have to wait. The third save succeeds on the existing
        // session, and a count of 3 shows that nothing was repeated yet.
        _rig.Network.Fail("Authenticate", Fault.Unavailable);
        _rig.Network.FailNext("SaveMyStates", Fault.Rpc(StatusCode.PermissionDenied), times: 2);
        Assert.False(_rig.Save(("journey", "old"), ("settings", "old")));
        Assert.False(_rig.Save(("goals", "old")));
        Assert.True(_rig.Save(("journey", "new"), ("goals", "new")));
        Assert.Equal(3, Saves.Count);

        _rig.Network.Heal();
        _rig.Advance(10);

        // A single further call is enough: journey and goals have newer values, so only settings
        // still has to be sent.
        Assert.Equal(4, Saves.Count);
        Assert.Equal(new() { ["journey"] = "new", ["settings"] = "old", ["goals"] = "new" }, _rig.Stored());
    }

    [Fact]
    public void ANewerSaveDoesNotOvertakeARepeatThatIsOnItsWay()
    {
        var slowLine = new TaskCompletionSource();
        _rig.Network.FailNth("SaveMyStates", 1, Fault.Rpc(StatusCode.PermissionDenied));
        // The second call is the repeat of the first, held on its way until slowLine completes.
        _rig.Network.FailNth("SaveMyStates", 2, Fault.HoldUntil(slowLine.Task));
        _rig.States.SaveMyStatesAsync(Map("journey", "old")).Forget();
        _rig.RunUntil(() => Saves.Count == 2);

        var newer = _rig.States.SaveMyStatesAsync(Map("journey", "new"));
        // A full round trip gives the newer save ample time to go out. The count staying at 2
        // shows that it waits for the repeat, which could otherwise overwrite "new" with "old".
        var roundTrip = _rig.States.ListMyStatesAsync();
        _rig.RunUntil(() => roundTrip.IsCompleted);
        Assert.Equal(2, Saves.Count);
        slowLine.SetResult();

        Assert.True(_rig.Await(newer));
        Assert.Equal(Map("journey", "new"), _rig.Stored());
    }

    /// <summary>
    /// The refused saves are a new key, a longer value for an existing key and one close to the
    /// message limit. In the second row the values come to 2 × Half + 4,096 bytes, about 2,048 over
    /// the limit.
    /// </summary>
    [Theory]
    [InlineData("goals", 1 << 20)]
    [InlineData("journey", Half + (4 << 10))]
    [InlineData("goals", NorvaneMessageLimits.MaxMessageBytes - 100)]
    public void StatesUpToWhatASignInCarriesSignInAndASavePastThemIsRefused(string key, int length)
    {
        // Together, and with the keys and versions, a kilobyte or two short of the limit.
        Assert.True(_rig.Save(("journey", new string('j', Half))));
        Assert.True(_rig.Save(("settings", new string('s', Half))));
        // Replacing a value with one of equal length must pass: the old value no longer counts
        // once it is replaced.
        Assert.True(_rig.Save(("journey", new string('J', Half))));
        Exception? refusal = null;

        var save = _rig.States.SaveMyStatesAsync(Map(key, new string('x', length)), default, null, e => refusal = e);

        Assert.False(_rig.Await(save));
        Assert.Equal(StatusCode.ResourceExhausted, Assert.IsType<RpcException>(refusal).StatusCode);
        Assert.Single(_rig.Log.Entries, entry => entry is { Severity: LogSeverity.Warning, Message: var message }
            && message.StartsWith("[LocalServices] ", StringComparison.Ordinal));
        var failures = 0;
        _rig.Auth.OnLoginFailed += _ => failures++;
        _rig.SignIn();
        Assert.Equal(0, failures);
        // A refused save leaves the earlier values untouched, and they still fit into a sign-in
        // answer.
        Assert.Equal(
            [("journey", Half), ("settings", Half)],
            _rig.Auth.Includes!.MyStates.Select(state => (state.Key, state.StringValue.Length)));
    }

    [Fact]
    public void CustomPropertiesCountWithTheStatesBecauseTheSignInAnswerCarriesBoth()
    {
        const int Notes = 1 << 20;
        // Notes and Room add up to exactly the limit, so names and versions push the first save
        // over it. With 4,096 bytes less it fits, and the 8,192-byte property then exceeds the
        // limit again.
        const int Room = NorvaneMessageLimits.MaxIncludesBytes - Notes;
        var properties = _rig.Get<INorvaneUserProperties>();
        _rig.Await(properties.UpdateCustomUserPropertiesAsync([Property("notes", Notes)]));

        Assert.False(_rig.Save(("journey", new string('j', Room))));
        Assert.True(_rig.Save(("journey", new string('j', Room - (4 << 10)))));
        var more = properties.UpdateCustomUserPropertiesAsync([Property("more", 8 << 10)]);

        // Unlike a save, which returns false, a refused property update throws to its caller.
        var refusal = Assert.IsType<RpcException>(Record.Exception(() => _rig.Await(more)));
        Assert.Equal(StatusCode.ResourceExhausted, refusal.StatusCode);
        // One warning for each refusal: the first save and the second property.
        Assert.Equal(2, _rig.Log.Entries.Count(entry => entry is { Severity: LogSeverity.Warning, Message: var text }
            && text.StartsWith("[LocalServices] ", StringComparison.Ordinal)));
        var failures = 0;
        _rig.Auth.OnLoginFailed += _ => failures++;
        _rig.SignIn();
        Assert.Equal(0, failures);
        Assert.Equal("notes", Assert.Single(_rig.Auth.Includes!.MyCustomUserProperties).Name);
        Assert.Equal(Room - (4 << 10), Assert.Single(_rig.Auth.Includes.MyStates).StringValue.Length);

        static UserProperty Property(string name, int length) => new() { Name = name, StringValue = new('p', length) };
    }

    private static Dictionary<string, string> Map(string key, string text) => new() { [key] = text };
}
