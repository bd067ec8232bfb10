using Fivefold.Engine.Web;

namespace Fivefold.Game.Tests.Backend;

/// <summary>
/// The local services close a connection that idles for 10 s, and a call that goes out on one as it closes fails. The
/// game's client lets go of an idle connection first, so its calls go out on connections that the server still keeps.
/// </summary>
public sealed class IdleConnectionTests
{
    // The pool sweeps its idle connections four times within their lifetime, so one may be taken up to a quarter past
    // it; and a little more for a busy machine.
    private static readonly TimeSpan LetGoBy =
        HttpHandlerFactory.IdleConnectionLifetime * 1.25 + TimeSpan.FromSeconds(0.5);

    [Fact]
    public void ACallAfterAnIdleWhileGoesOutOnAConnectionThatTheServerStillKeeps()
    {
        using var rig = new BackendRig();
        using var keeper = KeepingClient(rig);
        var probe = rig.Server.Settings["Reachability:PingUrl"]!;
        rig.SignIn();

        // Just past the moment that the client lets go, then as the server closes the connection and just after.
        foreach (var idle in new[] { LetGoBy, TimeSpan.FromSeconds(10), TimeSpan.FromSeconds(11) })
        {
            var used = Ping(rig);
            var kept = idle == LetGoBy ? Probe(rig, keeper, probe) : null;
            Thread.Sleep(idle);

            Assert.NotEqual(used, Ping(rig));
            if (kept is not null)
            {
                // The server still keeps a connection that has idled this long, so the client let go well before it.
                Assert.Equal(kept, Probe(rig, keeper, probe));
            }
        }
    }

    /// <summary>Sends a call of the game's and tells the connection that it came on.</summary>
    private static string Ping(BackendRig rig)
    {
        Assert.Equal("pong", rig.Await(rig.Api.Ping(new())).Pong);
        return rig.Network.CallsTo("DemoV1Service/Ping")[^1].Connection;
    }

    private static string Probe(BackendRig rig, HttpClient client, string probe)
    {
        client.GetAsync(probe).GetAwaiter().GetResult().EnsureSuccessStatusCode();
        return rig.Network.CallsTo("/probe")[^1].Connection;
    }

    /// <summary>A client that keeps idle connections for the runtime's default of a minute.</summary>
    private static HttpClient KeepingClient(BackendRig rig)
    {
        var certificate = rig.Server.Host.Certificate.RawData;
        return new HttpClient(new SocketsHttpHandler
        {
            // Straight to loopback, as the game's own client goes, whatever proxy the environment names.
            UseProxy = false,
            SslOptions = { RemoteCertificateValidationCallback = (_, presented, _, _) =>
                presented?.GetRawCertData().AsSpan().SequenceEqual(certificate) == true },
        });
    }
}
