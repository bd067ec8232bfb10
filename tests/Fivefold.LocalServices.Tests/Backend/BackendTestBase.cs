/*
 * Gives each backend test services and a peer of its own, and disposes the peer before the
 * services it talks to. Relaunch makes a new peer after the restart, without the old one's access
 * token, so a test has to sign in again before it reads a player's data.
 */
using Fivefold.Testing;
using Fivefold.Testing.Network;

namespace Fivefold.LocalServices.Tests.Backend;

/// <summary>Running services, their clock and a peer that is connected but not yet signed in.</summary>
public abstract class BackendTestBase : IDisposable
{
    protected BackendTestBase(Action<string>? editContent = null, bool recorded = true)
    {
        Services = new TestServices(new() { Time = Time, EditContent = editContent, Recorded = recorded });
        Peer = new NorvanePeer(Services);
    }

    protected SteppedClock Time { get; } = new();

    private protected NorvanePeer Peer { get; private set; }

    protected TestServices Services { get; }

    public void Dispose()
    {
        Peer.Dispose();
        Services.Dispose();
        GC.SuppressFinalize(this);
    }

    protected void Relaunch(Action? whileStopped = null)
    {
        Peer.Dispose();
        Services.Restart(whileStopped);
        Peer = new NorvanePeer(Services);
    }
}
