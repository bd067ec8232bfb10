/*
 * Drives the connection checks against a simulated network, where the tests break and heal
 * endpoints and count the calls made to them. The checker's loop is followed by advancing game
 * time, while the ping is awaited directly.
 */
using Fivefold.Game.Contracts.Common;
using Fivefold.Game.Shell.Common.Reachability;
using Fivefold.Testing;
using Fivefold.Testing.Network;

namespace Fivefold.Game.Tests.Shell.Common;

public sealed class ReachabilityTests
{
    private const string Probe = "/probe";

    [Fact]
    public void TheLoopReportsEachChangeOnceUntilItIsDisposed()
    {
        using var game = new HeadlessGame();
        var checker = (InternetConnectionChecker)game.Resolve<IInternetConnectionChecker>();
        var changes = new List<bool>();
        checker.InternetStateChanged += changes.Add;

        game.Advance(2.9);
        // One successful probe raises no change, so the checker starts out assuming a working
        // connection.
        Assert.Single(game.Network.CallsTo(Probe));
        Assert.Empty(changes);

        game.Network.Fail(Probe, Fault.Unavailable);
        game.Advance(6);
        // Two probes fail in these six seconds, yet false is reported once, because the event
        // marks changes and not results.
        Assert.Equal([false], changes);
        Assert.Equal(2, game.Log.Messages.Count(line => line.StartsWith("Internet connection request failed: ")));

        game.Network.Heal();
        game.Advance(3);
        checker.Dispose();
        game.Advance(10);
        Assert.Equal([false, true], changes);
        // One probe before the fault, two during it and one after it make 4; ten more seconds
        // after Dispose add none.
        Assert.Equal(4, game.Network.CallsTo(Probe).Count);
    }

    [Theory]
    [InlineData(null, true, 1)]
    [InlineData(Probe, false, 0)]
    [InlineData("GetTime", false, 1)]
    public void TheOlderBackendIsPingedOnlyOverAWorkingInternet(string? broken, bool answer, int timeCalls)
    {
        using var game = new HeadlessGame();
        if (broken is not null)
        {
            game.Network.Fail(broken, Fault.Unavailable);
        }

        Assert.Equal(answer, game.Await(game.Resolve<IPlayFabConnectionChecker>().PingPlayFabWithServerTime()));
        // A broken probe stops the ping before GetTime is called (0 calls), whereas a broken
        // GetTime is still tried once.
        Assert.Equal(timeCalls, game.Network.CallsTo("GetTime").Count);
    }
}
