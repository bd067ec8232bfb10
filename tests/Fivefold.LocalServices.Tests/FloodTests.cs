using System.Diagnostics;
using System.Net.Security;
using System.Net.Sockets;
using System.Text;
using Fivefold.Testing;
using Fivefold.Testing.Network;

namespace Fivefold.LocalServices.Tests;

/// <summary>Another program of the player's account opens connections to the port and leaves them idle.</summary>
public sealed class FloodTests
{
    private const string ProbeKey = "Reachability:PingUrl";
    private const string Listening = "0A";

    // Well past the cap, and still far from the descriptors that a test process may open.
    private const int Idle = 5 * LocalServicesHost.MaxConnections;
    private const int EachStall = 12;

    // Generous beside the services' own limits, and short of the server's defaults, which keep a connection that has
    // sent nothing since its handshake for minutes.
    private static readonly TimeSpan ClosedWithin = TimeSpan.FromSeconds(25);

    [Fact]
    public async Task IdleConnectionsAreCappedAndClosedWhileTheGamesClientIsAnswered()
    {
        using var services = new TestServices(new() { Recorded = false });
        using var game = services.CreateClient();
        var probe = services.Settings[ProbeKey];
        Assert.True((await game.GetAsync(probe)).IsSuccessStatusCode);

        // The stalls come first, so that they get places under the cap and have to be timed out.
        await using var flood = new Flood(services.Host.Address);
        await flood.Open(EachStall, Stall.AfterHandshake);
        await flood.Open(EachStall, Stall.InHeaders);
        await flood.Open(EachStall, Stall.InBody);
        await flood.Open(EachStall, Stall.InHandshake);
        await flood.Open(Idle, Stall.BeforeHandshake);

        Assert.True((await game.GetAsync(probe)).IsSuccessStatusCode);

        // A new connection of the game's finds the port full, and fails as if offline instead of waiting.
        using var latecomer = services.CreateClient();
        await Assert.ThrowsAsync<HttpRequestException>(() => latecomer.GetAsync(probe));
        Assert.InRange(await HeldByServer(services.Host.Address.Port), 1, LocalServicesHost.MaxConnections);

        await flood.AllClosedWithin(ClosedWithin);
        using var next = services.CreateClient();
        Assert.True((await next.GetAsync(probe)).IsSuccessStatusCode);

        // Several hundred refusals, told in a line at the first, the tenth and the hundredth.
        Assert.All(services.Log.Messages, message => Assert.Contains("maximum number of concurrent connections", message));
        Assert.Equal(3, services.Log.Entries.Count);
    }

    [Fact]
    public async Task AFloodAfterAQuietWhileIsToldAgainFromItsFirstRefusal()
    {
        var clock = new SteppedClock();
        using var services = new TestServices(new() { Recorded = false, Time = clock });
        await using var flood = new Flood(services.Host.Address);
        await flood.Open(LocalServicesHost.MaxConnections + 10, Stall.BeforeHandshake);
        await Logged(services, lines: 2);

        // Just short of the quiet while, a refusal belongs to the same flood; a whole quiet while later, to a new one.
        clock.Advance(LocalServicesHost.QuietWhile - TimeSpan.FromSeconds(1));
        await flood.Open(90, Stall.BeforeHandshake);
        await Logged(services, lines: 3);
        clock.Advance(LocalServicesHost.QuietWhile);
        await flood.Open(1, Stall.BeforeHandshake);
        await Logged(services, lines: 4);

        const string Refused = "the maximum number of concurrent connections has been reached.";
        string[] counts = ["", " (10 so far)", " (100 so far)", ""];
        var told = services.Log.Messages.Select(message => message[(message.IndexOf(Refused) + Refused.Length)..]);
        Assert.Equal(counts, told);
    }

    private static async Task Logged(TestServices services, int lines)
    {
        var clock = Stopwatch.StartNew();
        while (services.Log.Entries.Count < lines && clock.Elapsed < TimeSpan.FromSeconds(5))
        {
            await Task.Delay(20);
        }

        Assert.Equal(lines, services.Log.Entries.Count);
    }

    /// <summary>
    /// How many connections the server holds, as the system counts them, once it has taken all from the queue and
    /// refused those over the cap; a busy machine may leave some that it is refusing open for a moment.
    /// </summary>
    private static async Task<int> HeldByServer(int port)
    {
        // Well before the server's handshake limit would close the flood anyway.
        var clock = Stopwatch.StartNew();
        var (queued, held) = Sockets(port);
        while ((queued > 0 || held > LocalServicesHost.MaxConnections) && clock.Elapsed < TimeSpan.FromSeconds(4))
        {
            await Task.Delay(100);
            (queued, held) = Sockets(port);
        }

        return held;
    }

    /// <summary>How many connections wait to be accepted on the port, and how many the server holds.</summary>
    private static (int Queued, int Held) Sockets(int port)
    {
        // A listening socket's receive queue is its backlog. Those waiting in it belong to no descriptor: inode 0.
        var local = $":{port:X4}";
        var fields = File.ReadLines("/proc/net/tcp")
            .Skip(1)
            .Select(line => line.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            .Where(socket => socket[1].EndsWith(local))
            .ToList();
        var listener = fields.Single(socket => socket[3] == Listening);
        var queued = Convert.ToInt32(listener[4].Split(':')[1], 16);
        return (queued, fields.Count(socket => socket[3] != Listening && socket[9] != "0"));
    }

    private enum Stall
    {
        BeforeHandshake,
        InHandshake,
        AfterHandshake,
        InHeaders,
        InBody,
    }

    private sealed class Flood(Uri address) : IAsyncDisposable
    {
        // A call whose message the server reads before it asks for a key.
        private const string Call = "norvane.protocol.functional.demo.v1.DemoV1Service/Echo";

        // The first bytes of a hello, which announce more than follows.
        private static readonly byte[] HelloBegun = [0x16, 0x03, 0x01, 0x00, 0xC8, 0x01];

        private readonly List<Stream> _streams = [];
        private readonly List<(Stall Stall, Task Closed)> _closed = [];

        public async Task Open(int count, Stall stall)
        {
            for (var i = 0; i < count; i++)
            {
                var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
                await socket.ConnectAsync(address.Host, address.Port);
                Stream stream = new NetworkStream(socket, ownsSocket: true);
                _streams.Add(stream);
                try
                {
                    stream = await Stalled(stream, stall);
                    _streams[^1] = stream;
                }
                catch (IOException)
                {
                    // Closed in the handshake: the cap was reached.
                    _closed.Add((stall, Task.CompletedTask));
                    continue;
                }

                _closed.Add((stall, ReadToEnd(stream)));
            }
        }

        public async Task AllClosedWithin(TimeSpan limit)
        {
            try
            {
                await Task.WhenAll(_closed.Select(connection => connection.Closed)).WaitAsync(limit);
            }
            catch (TimeoutException)
            {
                var open = _closed.Where(connection => !connection.Closed.IsCompleted).Select(connection => connection.Stall);
                Assert.Fail($"Still open after {limit.TotalSeconds} s: {string.Join(", ", open.Distinct())}.");
            }
        }

        public async ValueTask DisposeAsync()
        {
            foreach (var stream in _streams)
            {
                await stream.DisposeAsync();
            }
        }

        private async Task<Stream> Stalled(Stream stream, Stall stall)
        {
            if (stall == Stall.InHandshake)
            {
                await stream.WriteAsync(HelloBegun);
            }

            if (stall is Stall.BeforeHandshake or Stall.InHandshake)
            {
                return stream;
            }

            var tls = new SslStream(stream, false, (_, _, _, _) => true);
            await tls.AuthenticateAsClientAsync(address.Host);
            if (stall == Stall.InHeaders)
            {
                await tls.WriteAsync(Encoding.ASCII.GetBytes($"GET / HTTP/1.1\r\nHost: {address.Authority}\r\n"));
            }
            else if (stall == Stall.InBody)
            {
                await tls.WriteAsync(Encoding.ASCII.GetBytes(
                    $"POST /{Call} HTTP/1.1\r\nHost: {address.Authority}\r\nContent-Type: application/grpc-web\r\n"
                    + "Content-Length: 1000\r\n\r\n0000"));
            }

            return tls;
        }

        private static async Task ReadToEnd(Stream stream)
        {
            var buffer = new byte[1024];
            try
            {
                while (await stream.ReadAsync(buffer) > 0)
                {
                }
            }
            catch (IOException)
            {
                // Reset, which is closed as well.
            }
        }
    }
}
