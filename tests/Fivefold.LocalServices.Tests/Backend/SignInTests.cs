/*
 * Checks which account a sign-in leads to: that of its installation if it is known, otherwise the
 * one restored from the data folder, or a new one if there is none or the request skips the
 * restore. Tests tell accounts apart by the IsNewlyCreated flag, the user's ID and the saved
 * states. Others check what a response includes and which requests are refused.
 */
using Google.Protobuf.WellKnownTypes;
using Grpc.Core;
using Norvane.Protocol.Functional.Account.V1;
using Norvane.Protocol.Functional.Auth.V1;
using static Fivefold.LocalServices.Tests.Backend.NorvanePeer;

namespace Fivefold.LocalServices.Tests.Backend;

public sealed class SignInTests : BackendTestBase
{
    [Fact]
    public async Task TheFirstSignInCreatesTheAccountAndALaterLaunchGetsItBackWhole()
    {
        var first = await Peer.SignIn();
        await Peer.Save("UserData", "{}");
        await Peer.Account.UpdateMyCustomUserPropertiesAsync(
            new() { Properties = { new UserProperty { Name = "UserId", StringValue = "u1" } } });
        // Longer than a session lasts, so the account must come back through the installation and
        // not through an old token.
        Time.Advance(TimeSpan.FromDays(3));
        Relaunch();

        var later = await Peer.SignIn();

        Assert.True(first.Session.User.IsNewlyCreated);
        Assert.Empty(first.Includes.MyStates);
        // Compares with a copy that differs in the flag alone, so the rest of the user must be
        // unchanged.
        Assert.Equal(new User(first.Session.User) { IsNewlyCreated = false }, later.Session.User);
        Assert.Equal("{}", later.Includes.MyStates.Single().StringValue);
        Assert.Equal("u1", later.Includes.MyCustomUserProperties.Single().StringValue);
        Assert.Equal(Time.GetUtcNow().ToTimestamp(), later.Includes.CurrentTime);
    }

    [Fact]
    public async Task AnUnknownInstallationRestoresTheFoldersAccountUnlessItSkipsThat()
    {
        await Peer.SignIn("first");
        await Peer.Save("Level", "40");

        Assert.False((await Peer.SignIn("preferences lost")).Session.User.IsNewlyCreated);
        Assert.Equal(["Level=40"], await Peer.Saved());

        // Skipping the restore gives an unknown installation an empty account beside the old one.
        Assert.True((await Peer.SignIn("fresh start", skipRestore: true)).Session.User.IsNewlyCreated);
        Assert.Empty(await Peer.Saved());
        await Peer.Save("Level", "2");

        // Two accounts now exist, and the restore picks the later one, at level 2.
        await Peer.SignIn("preferences lost again");
        Assert.Equal(["Level=2"], await Peer.Saved());

        // The flag matters only to unknown installations: this one is known and gets its own
        // account back, at level 40.
        await Peer.SignIn("first", skipRestore: true);
        Assert.Equal(["Level=40"], await Peer.Saved());
    }

    [Fact]
    public async Task SignInsThatRaceMakeOneAccount()
    {
        // All eight calls start before any is awaited, for one installation. One may create the
        // account and the other seven must find it.
        var responses = await Task.WhenAll(Enumerable.Range(0, 8).Select(_ => Peer.SignIn()));

        Assert.Single(responses.DistinctBy(response => response.Session.User.UserUid));
        Assert.Single(responses, response => response.Session.User.IsNewlyCreated);
    }

    [Fact]
    public async Task OnlyTheAppConfigurationComesUnasked()
    {
        await Peer.SignIn();
        await Peer.Save("Level", "40");

        // There is a saved state to send by now, but this request names no fields to include.
        var includes = (await Peer.Auth.AuthenticateAsync(Bare())).Includes;

        // Comparing whole messages means that any other field that is filled in fails the test.
        Assert.Equal(new Includes { AppConfig = includes.AppConfig }, includes);
        Assert.Equal(Value.ForBool(false), includes.AppConfig.StructValue.Fields["forceUseNorvane"]);
    }

    [Fact]
    public async Task ARequestWithoutItsInstallationDeviceOrApplicationIsRefused()
    {
        // Copies of a valid request that lack one part each. A protobuf string cannot be null, so
        // an empty one stands for the missing installation.
        AuthenticateRequest[] requests =
        [
            new(Bare()) { InstallationUid = "" },
            new(Bare()) { DeviceInfo = null },
            new(Bare()) { AppPlatformInfo = null },
        ];

        foreach (var request in requests)
        {
            await Refused(Peer.Auth.AuthenticateAsync(request), StatusCode.InvalidArgument);
        }
    }

    private static AuthenticateRequest Bare() =>
        new() { InstallationUid = "installation-1", DeviceInfo = new(), AppPlatformInfo = new() };
}
