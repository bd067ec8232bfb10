/*
 * Drives the game's backend client against the local services and checks what each gRPC channel
 * sends and how failures surface. A typical test builds a BackendRig, signs in, plants a Fault for
 * a named call, makes the call and then reads its status, the recorded calls or the log. The fault
 * has to be planted before the call that it should hit, and tests whose failures the client logs
 * call AllowFailedCalls first. Watching wraps the transport of each channel, which shows how many
 * sign-ins it carried and whether it was closed.
 */
using Fivefold.Engine.Platform;
using Fivefold.Game.Backend.Sessions;
using Fivefold.Game.Contracts.Backend;
using Fivefold.Game.Core.Injection;
using Fivefold.Sdks.Android;
using Fivefold.Testing;
using Fivefold.Testing.Network;
using Grpc.Core;
using Norvane.Protocol.Functional.Auth.V1;

namespace Fivefold.Game.Tests.Backend;

public sealed class ChannelTests
{
    [Fact]
    public void CallsAreBinaryGrpcWebAndCarryTheTokenOfTheirOwnChannel()
    {
        using var rig = new BackendRig();
        // Before sign-in the call fails inside the client, so nothing is recorded on the network.
        Assert.Throws<InvalidOperationException>(() => rig.Await(rig.Api.Ping(new())));
        Assert.Empty(rig.Network.Calls);

        rig.SignIn();
        Assert.Equal("pong", rig.Await(rig.Api.Ping(new())).Pong);
        rig.Api.StartChannel();
        var refusal = Assert.Throws<RpcException>(() => rig.Await(rig.Api.ListMyStatesAsync(new())));

        Assert.Equal(StatusCode.PermissionDenied, refusal.StatusCode);
        Assert.All(rig.Network.Calls, call => Assert.Equal(
            ("application/grpc-web", rig.Settings["Norvane:ProductionKey"]),
            (call.Headers["content-type"], call.Headers["x-norvane-api-key"])));
        // Read after StartChannel, the token still equals the one that the earlier calls carried,
        // so the API keeps it while the new channel does not send it. In order, the calls are two
        // from the sign-in, the ping, and the refused ListMyStates on the new channel.
        var bearer = $"Bearer {rig.Api.SessionAccessToken}";
        Assert.Equal(
            [null, bearer, bearer, null],
            rig.Network.Calls.Select(call => call.Headers.GetValueOrDefault("authorization")));
    }

    [Fact]
    public void EveryThirdFailedSignInReplacesTheChannelAndClosesTheOldOne()
    {
        var options = Watching(out var transports);

        // A block rather than a using declaration, because the last check reads the transport
        // after the rig has been disposed.
        using (var rig = new BackendRig(options))
        {
            rig.AllowFailedCalls();
            // Drops what was made while the rig was built, so that the list starts with the
            // channel of the first sign-in.
            transports.Clear();
            // Seven failures and one success make eight sign-ins: three on the first channel,
            // three on the second, and on the third the last failure and the success.
            rig.Network.FailNext("Authenticate", Fault.Unavailable, times: 7);
            rig.Await(rig.Auth.AuthenticateAsync());
            rig.AdvanceUntil(() => rig.Auth.IsAuthorized);

            Assert.Equal([(3, true), (3, true), (2, false)], transports.Select(used => (used.SignIns, used.IsClosed)));
        }

        Assert.True(transports[^1].IsClosed);
    }

    [Fact]
    public void ACallOnItsWayOutlivesTheChannelThatItStartedOn()
    {
        var options = Watching(out var transports);
        using var rig = new BackendRig(options);
        rig.SignIn();
        var slowLine = new TaskCompletionSource();
        rig.Network.FailNext("SaveMyStates", Fault.HoldUntil(slowLine.Task));
        var save = rig.States.SaveMyStatesAsync(new Dictionary<string, string> { ["key"] = "text" });
        // Await would not return here, as the save cannot finish while its line is held. RunUntil
        // only waits until the call has reached the network.
        rig.RunUntil(() => rig.Network.CallsTo("SaveMyStates").Count == 1);

        rig.Api.StartChannel();
        // After StartChannel the new transport is the last in the list and the one carrying the
        // save is second to last. It has to stay open until the save is done.
        Assert.False(transports[^2].IsClosed);
        slowLine.SetResult();

        Assert.True(rig.Await(save));
        Assert.True(transports[^2].IsClosed);
    }

    [Fact]
    public void AServerWithAnotherCertificateIsToldNothing()
    {
        using var rig = new BackendRig();
        using var other = new TestServices();
        rig.AllowFailedCalls();
        // The client now expects another server's certificate, so the TLS handshake with its own
        // server fails before any request, and with it the API key, is sent.
        rig.Engine.HttpHandlers.Pin(other.Host.Certificate);

        rig.Await(rig.Auth.AuthenticateAsync());

        Assert.False(rig.Auth.IsAuthorized);
        Assert.Empty(rig.Network.Calls);

        // With the right certificate back, the retry that the client has already scheduled
        // succeeds once the clock reaches it; no second AuthenticateAsync is needed.
        rig.Engine.HttpHandlers.Pin(rig.Server.Host.Certificate);
        rig.AdvanceUntil(() => rig.Auth.IsAuthorized);
    }

    [Theory]
    [InlineData(307)]
    [InlineData(302)]
    public void ARedirectIsAFailedCallAndTheOtherHostIsToldNothing(int status)
    {
        using var rig = new BackendRig();
        // The other host shows the very certificate that the client has pinned, so trust would not
        // stop a followed redirect. Only not following it keeps the host's request list empty.
        using var stray = new StrayHost(rig.Server.Host.Certificate);
        rig.SignIn();
        rig.AllowFailedCalls();
        rig.Network.Fail("", Fault.Redirect(status, stray.Address));

        var refusal = Assert.Throws<RpcException>(() => rig.Await(rig.Api.GetServerTimeAsync(new())));
        Assert.False(rig.Await(rig.Get<INorvaneSessionExpirationHandler>().RefreshSession()));
        Assert.False(rig.Save(("key", "text")));

        Assert.Empty(stray.Requests);
        Assert.Equal(StatusCode.Unknown, refusal.StatusCode);
        Assert.Contains($"HTTP status code: {status}", refusal.Status.Detail);
        // Two lines for three failed calls: the refresh and the save catch the failure, log it and
        // return false, while the direct API call hands the exception to its caller.
        Assert.Equal(2, rig.Log.Messages.Count(line => line.Contains($"HTTP status code: {status}")));
    }

    /// <summary>
    /// 100 &lt;&lt; 20 is 100 MiB and 1 &lt;&lt; 30 is 1 GiB. A gRPC-Web frame starts with a flag
    /// byte and a four-byte length, and the flag tells trailers from a message, so the length has
    /// to be checked for both kinds.
    /// </summary>
    [Theory]
    [InlineData(100 << 20, false)]
    [InlineData(1 << 30, true)]
    public void AnAnswerTooLargeToReadIsRefusedFromItsFrameHeader(int length, bool asTrailers)
    {
        using var rig = new BackendRig();
        rig.SignIn();
        rig.Network.Fail("GetTime", Fault.Announce(length, asTrailers));

        var refusal = Assert.Throws<RpcException>(() => rig.Await(rig.Api.GetServerTimeAsync(new())));

        Assert.Equal(StatusCode.ResourceExhausted, refusal.StatusCode);
    }

    [Theory]
    [InlineData(1, false, 1)]
    [InlineData(32, true, 1)]
    [InlineData(32, true, 2)]
    public void ACompressedAnswerIsReadUpToTheLimitAndRefusedAsSoonAsItInflatesPastIt(
        int members, bool isEndless, int encodingHeaders)
    {
        // Each gzip member inflates to the limit exactly. The endless answer's frame announces as many bytes as the limit
        // allows, which would inflate a thousandfold, and after 32 members, two megabytes, the host sends nothing more:
        // it is refused only by counting what it inflates to as it arrives, since it never arrives whole. The gRPC
        // reader takes an encoding named in two headers as gzip too.
        const int limit = NorvaneMessageLimits.MaxClientReceiveBytes;
        var member = GzipMessage.OfLength(limit);
        // A client that waited for the rest of the endless answer would run into these five
        // seconds and fail with DeadlineExceeded, not with the expected ResourceExhausted.
        using var rig = new BackendRig(settings: ("CallTimeoutSeconds", "5"));
        rig.SignIn();
        // Gzip members set one after another form a valid stream that inflates to all their
        // contents in turn: one member gives exactly the limit, 32 give 32 times as much.
        byte[] payload = [.. Enumerable.Repeat(member, members).SelectMany(bytes => bytes)];
        rig.Network.Fail("GetTime", Fault.Gzipped(payload, announced: isEndless ? limit : null, encodingHeaders));

        var time = rig.Api.GetServerTimeAsync(new());

        if (isEndless)
        {
            Assert.Equal(StatusCode.ResourceExhausted, Assert.Throws<RpcException>(() => rig.Await(time)).StatusCode);
        }
        else
        {
            // A message of exactly the limit is still accepted.
            Assert.Equal(limit, rig.Await(time).CalculateSize());
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void CompressedTrailersAreReadAndRefusedAsSoonAsTheyInflatePastWhatIsRead(bool isBomb)
    {
        // The gRPC-Web reader inflates a trailers frame marked compressed whole, as the answer's encoding names: 32 KB
        // from the host would otherwise cost the game 32 MiB and more in memory at each try.
        using var rig = new BackendRig(settings: ("CallTimeoutSeconds", "5"));
        rig.SignIn();
        // Half the message limit would pass a check against that limit, so the refusal shows that
        // trailers are held to a smaller one.
        var trailers = isBomb ? GzipMessage.OfLength(NorvaneMessageLimits.MaxClientReceiveBytes / 2) : null;
        rig.Network.Fail("GetTime", Fault.GzippedTrailers(trailers));

        var time = rig.Api.GetServerTimeAsync(new());

        if (isBomb)
        {
            Assert.Equal(StatusCode.ResourceExhausted, Assert.Throws<RpcException>(() => rig.Await(time)).StatusCode);
        }
        else
        {
            Assert.Equal(0, rig.Await(time).CalculateSize());
        }
    }

    [Theory]
    [InlineData(null)]
    [InlineData(10)]
    public void AnAnswerMayTakeLongerThanTheTimerWhileItKeepsArrivingButNotFallSilent(int? stopAfter)
    {
        // The whole answer takes longer than this one second, so the timer has to start afresh
        // with each piece. In the second case the pieces stop after ten, about 1.5 s in, and the
        // silence that follows runs the timer out.
        using var rig = new BackendRig(settings: ("CallTimeoutSeconds", "1"));
        rig.SignIn();
        var large = new string('s', 1 << 20);
        Assert.True(rig.Save(("large", large)));

        // Three seconds in all, each piece well within the timer's second.
        rig.Network.FailNext("ListMyStates", Fault.Trickle(20, TimeSpan.FromSeconds(0.15), stopAfter));
        var states = rig.Api.ListMyStatesAsync(new());

        if (stopAfter is null)
        {
            Assert.Equal(large, rig.Await(states).States.Single().StringValue);
        }
        else
        {
            Assert.Equal(StatusCode.DeadlineExceeded, Assert.Throws<RpcException>(() => rig.Await(states)).StatusCode);
        }
    }

    [Fact]
    public void AMalformedAnswerOrErrorTrailerIsAnOrdinaryFailure()
    {
        using var rig = new BackendRig();
        rig.AllowFailedCalls();
        // The frame header announces nine bytes but only one follows. The first two sign-ins fail,
        // each in its own way, and a later retry gets through.
        rig.Network.FailNth("Authenticate", 1, Fault.Reply([0, 0, 0, 0, 9, 0xFF], "application/grpc-web"));
        rig.Network.FailNth("Authenticate", 2, Fault.Rpc(StatusCode.Internal, [0xFF, 0xFF]));
        rig.Network.FailNext("SaveMyStates", Fault.Rpc(StatusCode.PermissionDenied, [0xFF, 0xFF]));

        rig.Await(rig.Auth.AuthenticateAsync());
        rig.AdvanceUntil(() => rig.Auth.IsAuthorized);

        Assert.False(rig.Save(("key", "text")));
        // A false from Save does not mean that the text is lost: the listing afterwards has it.
        Assert.Equal("text", rig.Stored()["key"]);
    }

    [Fact]
    public void ACancelledCallIsNotReportedAsATimeout()
    {
        using var rig = new BackendRig();
        using var caller = new CancellationTokenSource();
        rig.SignIn();
        // The call gets no answer, so only the caller's token or the call timer can end it, and
        // the status tells which of them did.
        rig.Network.Fail("Ping", Fault.Silence);
        var ping = rig.Api.Ping(new(), caller.Token);

        caller.Cancel();

        Assert.Equal(StatusCode.Cancelled, Assert.Throws<RpcException>(() => rig.Await(ping)).StatusCode);
    }

    [Theory]
    [InlineData("HostAddress", "http://backend.example")]
    [InlineData("CallTimeoutSeconds", "0")]
    [InlineData("Environment", "Staging")]
    public void ABadSettingIsRefusedByName(string key, string value)
    {
        var options = new GameOptions { Settings = { [$"Norvane:{key}"] = value } };

        // Building the game is enough to throw, so a bad value stops it at the start, and the
        // message gives the full key with its section.
        Assert.Contains($"Norvane:{key}", Assert.Throws<SettingsException>(() => new HeadlessGame(options)).Message);
    }

    [Fact]
    public void NoKeyTokenOrDeviceIdentifierReachesTheLog()
    {
        // An Android device and a login in the launch URL give the client more identifiers that
        // could leak.
        using var rig = new BackendRig(new HeadlessOptions
        {
            Device = device => device.Platform = PlatformKind.Android,
            LaunchUrl = "fivefold://debug?LoginId=my-login",
        });
        rig.AllowFailedCalls();
        rig.Network.FailNext("Authenticate", Fault.DropAfter, times: 3);
        rig.Await(rig.Auth.AuthenticateAsync());
        rig.AdvanceUntil(() => rig.Auth.IsAuthorized);
        var phone = rig.Get<SimulatedAndroidBridge>();
        List<string?> secrets =
        [
            rig.Settings["Norvane:ProductionKey"], rig.Settings["Norvane:DevelopmentKey"],
            rig.Api.SessionAccessToken, rig.Api.SessionRefreshToken,
            rig.Network.Calls[0].Message<AuthenticateRequest>().InstallationUid,
            rig.Engine.Device.UniqueIdentifier, phone.AndroidId, phone.AdvertisingId, "my-login",
        ];

        // The session is ended on the server after the first round, so the refresh and the save
        // work in that round and are refused in the second. Tokens are collected in both rounds,
        // since a refresh can replace them.
        foreach (var isRefused in new[] { false, true })
        {
            Assert.Equal(!isRefused, rig.Await(rig.Get<INorvaneSessionExpirationHandler>().RefreshSession()));
            Assert.Equal(!isRefused, rig.Save(("key", "text")));
            secrets.AddRange([rig.Api.SessionAccessToken, rig.Api.SessionRefreshToken]);
            rig.ExpireSessionOnServer();
        }

        var log = string.Join('\n', rig.Log.Entries);
        // Proves that error details were really logged; without them the search for secrets would
        // pass on a log that had little to show.
        Assert.Contains("[RpcExceptionDetail]", log);
        Assert.All(secrets, secret => Assert.DoesNotContain(secret!, log));
    }

    /// <summary>Options under which every channel's transport is kept in the list, oldest first.</summary>
    private static HeadlessOptions Watching(out List<WatchedTransport> transports)
    {
        // A lambda cannot capture an out parameter, so the local names the same list for it.
        var made = transports = [];
        return new HeadlessOptions
        {
            Network = inner =>
            {
                made.Add(new WatchedTransport(inner));
                return made[^1];
            },
        };
    }

    private sealed class WatchedTransport(HttpMessageHandler inner) : DelegatingHandler(inner)
    {
        public int SignIns { get; private set; }

        public bool IsClosed { get; private set; }

        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken token)
        {
            // The last segment of a gRPC address is the method name. The call is counted as it
            // goes out, so failed sign-ins count too.
            SignIns += request.RequestUri!.Segments[^1] == "Authenticate" ? 1 : 0;
            return base.SendAsync(request, token);
        }

        protected override void Dispose(bool disposing)
        {
            // Reached when the owner of the handler chain disposes it; the base call then disposes
            // the inner handler as well.
            IsClosed = true;
            base.Dispose(disposing);
        }
    }
}
