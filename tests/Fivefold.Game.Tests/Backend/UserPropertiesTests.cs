/*
 * Checks the calls for user properties, attribution, app config and states against the simulated
 * backend of a BackendRig. Each test signs in first, then awaits a call through the rig and looks
 * at the result or at the requests that the network recorded. Those records show how often a
 * request was sent, with which body and under which session.
 */
using Fivefold.Game.Backend.Storage;
using Fivefold.Game.Contracts.Backend;
using Fivefold.Testing.Network;
using Grpc.Core;
using Norvane.Protocol.Functional.Account.V1;

namespace Fivefold.Game.Tests.Backend;

public sealed class UserPropertiesTests
{
    [Fact]
    public void PropertiesAreWrittenListedAndDeleted()
    {
        using var rig = new BackendRig();
        rig.SignIn();
        var properties = rig.Get<INorvaneUserProperties>();

        rig.Await(properties.UpdateCustomUserPropertiesAsync(
            [new() { Name = "UserId", StringValue = "abc" }, new() { Name = "Level", IntValue = 7 }]));
        // Two properties exist by now, so the single result shows that the list is filtered by the
        // names given.
        Assert.Equal(7, Assert.Single(rig.Await(properties.ListUserPropertiesAsync(["Level"])).Properties).IntValue);

        rig.Await(properties.DeleteCustomUserPropertiesAsync(["Level"]));
        var left = rig.Await(properties.ListCustomUserPropertiesAsync()).Properties;
        Assert.Equal("abc", Assert.Single(left).StringValue);
    }

    [Theory]
    [InlineData("UpdateMyCustomUserProperties")]
    [InlineData("ListMyCustomUserProperties")]
    [InlineData("DeleteMyCustomUserProperties")]
    [InlineData("ListMyUserProperties")]
    [InlineData("UpdateInstallationAttribution")]
    [InlineData("GetActiveConfig")]
    [InlineData("ListMyStates")]
    [InlineData("GetMyState")]
    public void ARefusedCallIsSentAgainWithTheNewSession(string method)
    {
        using var rig = new BackendRig();
        rig.AllowFailedCalls();
        rig.SignIn();
        // The session ends on the server, so the first request still goes out with the old token
        // and is refused there.
        rig.ExpireSessionOnServer();
        var properties = rig.Get<INorvaneUserProperties>();

        var call = method switch
        {
            "UpdateMyCustomUserProperties" => properties.UpdateCustomUserPropertiesAsync([new() { Name = "a" }]),
            "ListMyCustomUserProperties" => properties.ListCustomUserPropertiesAsync(),
            "DeleteMyCustomUserProperties" => properties.DeleteCustomUserPropertiesAsync(["a"]),
            "ListMyUserProperties" => properties.ListUserPropertiesAsync(["a"]),
            "GetActiveConfig" => rig.Get<IAppConfigProvider>().GetAppConfig(),
            "ListMyStates" => rig.States.ListMyStatesAsync(),
            "GetMyState" => rig.States.GetMyStateAsync("a"),
            _ => properties.UpdateInstallationAttributionInfoAsync(new AttributionInfo { Campaign = "spring" }),
        };

        // The status is null when the call does not throw, and also when it throws something other
        // than an RpcException. Attribution is the exception to the rule because it keeps its
        // failure to itself; the other methods end in PermissionDenied even after the second try.
        var status = (Record.Exception(() => rig.Await(call)) as RpcException)?.StatusCode;
        Assert.Equal(method == "UpdateInstallationAttribution" ? null : StatusCode.PermissionDenied, status);
        var calls = rig.Network.CallsTo(method);
        // Two requests, the refused one and its repetition, and two sign-ins, the rig's own and
        // the renewal between them. The repetition must carry the same body but the token of the
        // session now held.
        Assert.Equal((2, 2), (calls.Count, rig.SignIns));
        Assert.Equal(calls[0].Body, calls[1].Body);
        Assert.Equal($"Bearer {rig.Api.SessionAccessToken}", calls[1].Headers["authorization"]);
    }

    [Fact]
    public void AFailedAttributionUploadIsOnlyLogged()
    {
        using var rig = new BackendRig();
        rig.Log.ExpectError("HTTP status code: 503");
        rig.SignIn();
        rig.Network.Fail("UpdateInstallationAttribution", Fault.Unavailable);

        // Await would rethrow a failure, so getting past this line shows that the 503 does not
        // reach the caller. The single request below shows that an unavailable server, unlike a
        // refused session, brings no second try.
        rig.Await(rig.Get<INorvaneUserProperties>().UpdateInstallationAttributionInfoAsync(new AttributionInfo()));

        Assert.Single(rig.Network.CallsTo("UpdateInstallationAttribution"));
    }
}
