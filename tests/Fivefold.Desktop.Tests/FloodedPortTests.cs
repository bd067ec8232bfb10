/*
 * Checks the game while its loopback port is filled with connections, from this process in one
 * test and from another account in the other. The first test caps the game's descriptors, finds
 * its port through /proc, starts the HoldOpen loops and expects a win to reach the next launch.
 * The second starts the flood before the window is shown and expects the player's own programs
 * still to be answered.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Security;
using System.Net.Sockets;
using System.Text;
using Fivefold.Game.Contracts.Routing;
using Fivefold.Testing;
using Fivefold.Testing.Network;
using Fivefold.Testing.Windows;

namespace Fivefold.Desktop.Tests;

/// <summary>Another program on the computer fills the local services' port with connections, as fast as it can.</summary>
public sealed class FloodedPortTests : IDisposable
{
    // The descriptors that a player's session commonly allows a process, and more connections than that.
    private const int DescriptorLimit = 1024;
    /// <summary>
    /// This is 176 above the limit, so a game that kept every connection would run out of
    /// descriptors.
    /// </summary>
    private const int Flood = 1200;

    private readonly TemporaryFolder _folder = new();
    /// <summary>
    /// Ends the HoldOpen loops, which otherwise run for ever.
    /// </summary>
    private readonly CancellationTokenSource _stop = new();

    public void Dispose()
    {
        // A test that failed midway has not stopped its loops; after one that did, this second
        // cancellation does nothing.
        _stop.Cancel();
        _folder.Dispose();
    }

    [WindowFact]
    public async Task TheGamePlaysOnAndSavesWhileThePortIsFlooded()
    {
        await using (var window = await GameWindow.Open(_folder.Path))
        {
            Limit(window.Process.Id);
            var port = await ListeningPort(window.Process);
            await window.Process.WaitUntilOpened(NavigationRoutes.JourneyPopup);
            // ToList starts every loop here. Left lazy, the query would first run at WhenAll,
            // after the level is over.
            var flood = Enumerable.Range(0, Flood).Select(_ => HoldOpen(port, _stop.Token)).ToList();

            // The level is played and won, and the journey saved, while the port stays full.
            var player = new WindowPlayer(window, _folder.Path);
            await player.StartFromTheJourney();
            await player.WinTheFirstLevel();
            await player.GoOnTo(level: 2);
            window.Close();
            // The flood stops only after the window is told to close, so the quit begins under it
            // too.
            await _stop.CancelAsync();
            await Task.WhenAll(flood);

            Assert.Equal(0, await window.Process.ExitCode());
            Assert.Empty(window.Process.Errors);
            Assert.DoesNotContain(window.Process.Output, line => line.Contains("Too many open files"));

            // Tens of thousands of refusals, told at every tenfold.
            var refusals = window.Process.Output.Count(line => line.Contains("maximum number of concurrent connections"));
            // Lines at 1, 10, 100 and so on make five for tens of thousands of refusals, and seven
            // leave room up to just under ten million. At least one shows that the connection
            // limit was reached.
            Assert.InRange(refusals, 1, 7);
            File.Delete(player.EventsFile);
        }

        await using var nextLaunch = await GameWindow.Open(_folder.Path);
        var returning = new WindowPlayer(nextLaunch, _folder.Path);
        await returning.StartFromTheJourney();
        Assert.True(returning.HasStarted(level: 2));
    }

    [StrangerFact]
    public async Task AnotherAccountThatFloodsThePortFromItsFirstMomentHoldsUpNeitherTheJourneyNorThePlayersPrograms()
    {
        await using var window = await GameWindow.Launch(AppContext.BaseDirectory, _folder.Path);
        var port = await ListeningPort(window.Process);
        await using var stranger = Stranger.Flood(port);
        // Without this wait the journey might open before the flood had begun.
        await window.Process.WaitUntil(
            () => Task.FromResult(Stranger.Connections(port) > 0), "the other account's connections");

        await window.WaitUntilShown();
        await window.Process.WaitUntilOpened(NavigationRoutes.JourneyPopup);
        Assert.False(window.Process.HasOpened(NavigationRoutes.ConnectionErrorPopup));
        Assert.False(window.Process.HasOpened(NavigationRoutes.ConnectionLostInternetPopup));

        // Another program of the player's, against the address that the game offers, each time on a new connection.
        for (var i = 0; i < 10; i++)
        {
            Assert.StartsWith("HTTP/1.1 ", await FirstLineOfAnAnswer(port));
        }

        window.Close();
        Assert.Equal(0, await window.Process.ExitCode());
        Assert.Empty(window.Process.Errors);
        Assert.Contains(window.Process.Output, line => line.Contains("Closed a connection of another account"));
        // The other account's connections are closed without using up the limit that the player's
        // programs share.
        Assert.DoesNotContain(window.Process.Output, line => line.Contains("maximum number of concurrent connections"));
    }

    private static async Task<string> FirstLineOfAnAnswer(int port)
    {
        using var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        await socket.ConnectAsync(IPAddress.Loopback, port);
        // The callback accepts whichever certificate is shown, so the handshake does not depend on
        // this computer's trust store.
        await using var tls = new SslStream(new NetworkStream(socket), false, (_, _, _, _) => true);
        await tls.AuthenticateAsClientAsync("localhost");
        await tls.WriteAsync(Encoding.ASCII.GetBytes("GET / HTTP/1.1\r\nHost: localhost\r\nConnection: close\r\n\r\n"));
        using var answer = new StreamReader(tls, Encoding.ASCII);
        // A connection closed without an answer gives an empty line, which fails the caller's
        // check.
        return await answer.ReadLineAsync() ?? "";
    }

    /// <summary>Keeps a connection open, and opens another after a moment whenever the program closes it.</summary>
    private static async Task HoldOpen(int port, CancellationToken stop)
    {
        var buffer = new byte[1];
        try
        {
            while (true)
            {
                using var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
                try
                {
                    await socket.ConnectAsync(IPAddress.Loopback, port, stop);
                    // Nothing is sent, so this waits until the program closes the connection or
                    // sends a byte.
                    await socket.ReceiveAsync(buffer, stop);
                }
                catch (SocketException)
                {
                    // Reset, or refused once the program has quit.
                }

                // The pause limits the 1,200 loops to about 1,200 new connections a second in all.
                await Task.Delay(TimeSpan.FromSeconds(1), stop);
            }
        }
        catch (OperationCanceledException)
        {
        }
    }

    /// <summary>
    /// Changes the limit of a process already running. A single value sets the soft and the hard
    /// limit alike, so an ordinary account's process cannot raise it again.
    /// </summary>
    private static void Limit(int process)
    {
        using var prlimit = Process.Start("prlimit", ["--pid", $"{process}", $"--nofile={DescriptorLimit}"]);
        prlimit.WaitForExit();
        Assert.Equal(0, prlimit.ExitCode);
    }

    /// <summary>The port on which the program listens, found through the sockets that it holds.</summary>
    private static async Task<int> ListeningPort(GameProcess game)
    {
        var port = 0;
        await game.WaitUntil(
            () =>
            {
                // A socket's descriptor links to a target such as "socket:[12345]"; cutting 8
                // characters from the front and one from the end leaves the inode, 12345.
                var held = new DirectoryInfo($"/proc/{game.Id}/fd").EnumerateFileSystemInfos()
                    .Select(descriptor => descriptor.LinkTarget)
                    .Where(target => target?.StartsWith("socket:[") == true)
                    .Select(target => target![8..^1])
                    .ToHashSet();
                // After the heading, field 1 is the local address, field 3 the state, where 0A is
                // listening, and field 9 the inode.
                var listening = File.ReadLines("/proc/net/tcp")
                    .Skip(1)
                    .Select(line => line.Split(' ', StringSplitOptions.RemoveEmptyEntries))
                    .FirstOrDefault(fields => fields[3] == "0A" && held.Contains(fields[9]));
                // The port is hexadecimal: "0100007F:1F90" gives 8080. Zero means that nothing
                // listens yet, and the wait goes on.
                port = listening is null ? 0 : Convert.ToInt32(listening[1].Split(':')[1], 16);
                return Task.FromResult(port != 0);
            },
            "the local services' port");
        return port;
    }
}
