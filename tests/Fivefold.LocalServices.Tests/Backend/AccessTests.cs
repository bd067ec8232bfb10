/*
 * Checks which credentials the backend demands: an API key for the calls tried here, and for a
 * player's own data also the access token of a session that has not expired. Tests change the key
 * or token that Peer sends, or move the stepped clock, and let Refused check the status and
 * reason. Reading the saves back afterwards shows that a refused call stored nothing.
 */
using System.Text;
using Google.Protobuf.WellKnownTypes;
using Grpc.Core;
using Norvane.Protocol.Functional.Configstorage.V1;
using Norvane.Protocol.Functional.Demo.V1;
using Norvane.Protocol.Functional.Economy.V1;
using Norvane.Protocol.Functional.System.V1;
using static Fivefold.LocalServices.Tests.Backend.NorvanePeer;

namespace Fivefold.LocalServices.Tests.Backend;

public sealed class AccessTests : BackendTestBase
{
    private const string BadKey = "AUTH_ERROR_REASON_VALIDATION_ERROR";
    private const string NoSession = "AUTH_ERROR_REASON_SESSION_NOT_FOUND";

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("guessed")]
    public async Task AWrongApiKeyIsRefusedWithOrWithoutASession(string? key)
    {
        // Signing in first gives the peer a valid token, so the key is the only thing wrong with
        // the save below.
        await Peer.SignIn();
        Peer.ApiKey = key;

        await Refused(Peer.Auth.AuthenticateAsync(new()), StatusCode.PermissionDenied, BadKey);
        await Refused(Peer.Save("Score", "1"), StatusCode.PermissionDenied, BadKey);

        // The development key is accepted as well, even for a session that was opened with the
        // production key.
        Peer.ApiKey = Services.Settings["Norvane:DevelopmentKey"];
        Assert.Empty(await Peer.Saved());
    }

    [Fact]
    public async Task APlayersDataNeedsTheAccessToken()
    {
        var session = (await Peer.SignIn()).Session;
        var configs = new ConfigStorageV1Service.ConfigStorageV1ServiceClient(Peer.Calls);

        // With null no Authorization header is sent. The refresh token is genuine, but does not
        // pass for an access token.
        foreach (var token in new[] { null, "guessed", session.RefreshToken })
        {
            Peer.AccessToken = token;
            await Refused(Peer.Save("Score", "1"), StatusCode.PermissionDenied, NoSession);
            await Refused(Peer.Account.ListMyCustomUserPropertiesAsync(new()), StatusCode.PermissionDenied, NoSession);
            await Refused(configs.GetActiveConfigAsync(new()), StatusCode.PermissionDenied, NoSession);
        }
    }

    [Fact]
    public async Task TheTimeAndTheDemoCallsNeedOnlyTheApiKey()
    {
        var demo = new DemoV1Service.DemoV1ServiceClient(Peer.Calls);

        // Nobody has signed in here, so the peer sends its key and no token.
        var time = await new SystemV1Service.SystemV1ServiceClient(Peer.Calls).GetTimeAsync(new());

        Assert.Equal(Time.GetUtcNow().ToTimestamp(), time.Time);
        Assert.Equal("pong", (await demo.PingAsync(new())).Pong);
        Assert.Equal("Hello, Ada!", (await demo.EchoAsync(new() { Name = "Ada" })).GreetingMessage);
    }

    [Fact]
    public async Task ASessionEndsAtItsExpiryAndCannotBeRefreshedThen()
    {
        var session = (await Peer.SignIn()).Session;
        // Stops one second before the expiry, where a save still works. The next second lands
        // exactly on it, and the session is already over.
        Time.Advance(session.ExpiredAt.ToDateTimeOffset().AddSeconds(-1) - Time.GetUtcNow());
        await Peer.Save("Score", "1");

        Time.Advance(TimeSpan.FromSeconds(1));

        await Refused(Peer.Save("Score", "2"), StatusCode.PermissionDenied, NoSession);
        await Refused(
            Peer.Auth.SessionRefreshAsync(new() { RefreshToken = session.RefreshToken }), StatusCode.PermissionDenied);
        await Peer.SignIn();
        // The new session finds the same account, holding the save from before the expiry and not
        // the refused one.
        Assert.Equal(["Score=1"], await Peer.Saved());
    }

    [Fact]
    public async Task ARefreshTokenWorksOnceAndSparesTheCallsOnTheirWay()
    {
        var first = (await Peer.SignIn()).Session;
        Time.Advance(TimeSpan.FromMinutes(59));

        var renewed = (await Peer.Auth.SessionRefreshAsync(new() { RefreshToken = first.RefreshToken })).Session;

        // The peer still sends the first access token, which a refresh does not end at once: calls
        // already under way get through.
        await Peer.Save("Score", "1");
        await Refused(
            Peer.Auth.SessionRefreshAsync(new() { RefreshToken = first.RefreshToken }), StatusCode.PermissionDenied);
        // The first token is now 118 minutes old and refused, while the renewed one, at 59
        // minutes, still works.
        Time.Advance(TimeSpan.FromMinutes(59));
        await Refused(Peer.Save("Score", "2"), StatusCode.PermissionDenied);
        Peer.AccessToken = renewed.AccessToken;
        Assert.Equal(["Score=1"], await Peer.Saved());
    }

    [Fact]
    public async Task CallsThatTheGameNeverMakesAreUnimplemented()
    {
        // Signed in with a valid key, so that a missing credential cannot be the reason for the
        // refusals.
        var user = (await Peer.SignIn()).Session.User;
        var economy = new EconomyV1Service.EconomyV1ServiceClient(Peer.Calls);

        await Refused(Peer.Account.LinkAsync(new()), StatusCode.Unimplemented);
        await Refused(Peer.States.ListUserStatesAsync(new() { UserUid = user.UserUid }), StatusCode.Unimplemented);
        await Refused(economy.GetUserBalanceAsync(new()), StatusCode.Unimplemented);
    }

    [Fact]
    public async Task NoCredentialReachesTheDiskOrTheLog()
    {
        var session = (await Peer.SignIn("installation-secret")).Session;
        await Peer.Save("Score", "plain-progress");
        // A day later the session has expired, so the log searched below also covers a refused
        // call.
        Time.Advance(TimeSpan.FromDays(1));
        await Refused(Peer.Save("Score", "2"), StatusCode.PermissionDenied);
        // Stops the host before reading, so that whatever it writes on its way down is searched
        // too.
        await Services.Host.DisposeAsync();

        // Latin-1 turns each byte into one character, so plain text can be found even in a binary
        // file.
        var files = Directory.GetFiles(Services.DataFolder).Select(file => File.ReadAllText(file, Encoding.Latin1));
        var written = string.Concat(files.Concat(Services.Log.Entries.Select(entry => entry.ToString())));

        // Finding the saved text proves that the search sees stored data. Only then does the
        // absence of the secrets mean something.
        Assert.Contains("plain-progress", written);
        Assert.All(
            [session.AccessToken, session.RefreshToken, session.InstallationUid, Peer.ApiKey!],
            secret => Assert.DoesNotContain(secret, written));
    }
}
