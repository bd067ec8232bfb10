using System.Net;
using System.Net.Sockets;
using Fivefold.LocalServices.Hosting;

namespace Fivefold.LocalServices.Tests;

/// <summary>A program of the player's opens a connection, and keeps it or closes it in one way or another.</summary>
public sealed class ConnectionOwnerTests
{
    public enum Client
    {
        Open,
        HalfClosed,
        Closed,
        ClosedOnceAnswered,
        Reset,
    }

    // A program that has closed its socket reads no answer, and the kernel shows the socket as the superuser's once its
    // close has been answered, whoever opened it: it belongs to nobody, not to the services' account or another.
    [LinuxTheory]
    [InlineData(Client.Open, "Ours")]
    [InlineData(Client.HalfClosed, "Ours")]
    [InlineData(Client.Closed, "Gone")]
    [InlineData(Client.ClosedOnceAnswered, "Gone")]
    [InlineData(Client.Reset, "Gone")]
    public async Task AConnectionIsTheAccountsThatHoldsItsOtherEnd(Client client, string owner)
    {
        using var listener = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        listener.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        listener.Listen();
        var other = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        await other.ConnectAsync(listener.LocalEndPoint!);
        using var accepted = await listener.AcceptAsync();

        switch (client)
        {
            case Client.HalfClosed:
                other.Shutdown(SocketShutdown.Send);
                break;
            case Client.Closed:
                other.Dispose();
                break;
            case Client.ClosedOnceAnswered:
                // The services' byte carries the answer to the close, so the client's close ends its half at once.
                other.Shutdown(SocketShutdown.Send);
                Assert.Equal(0, await accepted.ReceiveAsync(new byte[1]));
                await accepted.SendAsync(new byte[1]);
                Assert.Equal(1, await other.ReceiveAsync(new byte[1]));
                other.Dispose();
                break;
            case Client.Reset:
                other.LingerState = new LingerOption(true, 0);
                other.Dispose();
                break;
        }

        Assert.Equal(owner, $"{ConnectionOwner.Of(accepted)}");
        other.Dispose();
    }
}
