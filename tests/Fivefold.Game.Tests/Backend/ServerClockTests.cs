/*
 * Checks IServerDateTimeProvider, which turns the device's clock into the backend's by means of an
 * offset learned from a GetTime call. The rig holds two clocks: Clock is the device's, and the
 * Skew of ServerClock moves the backend's away from it. Each test sets the skew, triggers a sync
 * and compares the provider's times with both.
 */
using Fivefold.Game.Backend.Sessions;
using Fivefold.Testing.Network;
using Norvane.Protocol.Functional.System.V1;

namespace Fivefold.Game.Tests.Backend;

public sealed class ServerClockTests
{
    /// <summary>
    /// Tiny beside the five-minute and one-hour skews used here, so a missed sync cannot pass as a
    /// match.
    /// </summary>
    private static readonly TimeSpan Tolerance = TimeSpan.FromSeconds(2);

    [Fact]
    public void BeforeTheFirstSyncItIsTheDevicesClockAndOnlyAReadStartsOne()
    {
        using var rig = new BackendRig();
        rig.Api.StartChannel();
        rig.ServerClock.Skew = TimeSpan.FromHours(1);
        var clock = rig.Get<IServerDateTimeProvider>();
        // Focus and connection reports sync only once a first read has been made, so these must
        // cause no call.
        rig.Shell.SetFocus(true);
        rig.Shell.InternetStateChanged!(true);
        rig.Step();
        Assert.Empty(rig.Network.Calls);

        Assert.Equal(rig.Clock.GetUtcNow().UtcDateTime, clock.UtcNow);
        Assert.Equal(rig.Clock.GetLocalNow().DateTime, clock.LocalNow);

        rig.Step();
        Assert.Equal(rig.ServerClock.GetUtcNow().UtcDateTime, clock.UtcNow, Tolerance);
    }

    /// <summary>
    /// The first row shows a local time three hours ahead of UTC. A device 10 hours fast would give
    /// 10 + 3 = 13, which is held to 12; one 40 hours slow gives -40 + 3 = -37, held to -12.
    /// </summary>
    [Theory]
    [InlineData(0, 3)]
    [InlineData(10, 12)]
    [InlineData(-40, -12)]
    public void LocalTimeIsTheDevicesWithinTwelveHoursOfTheBackends(int deviceHoursOff, int localHours)
    {
        using var rig = new BackendRig();
        rig.ServerClock.Skew = TimeSpan.FromHours(-deviceHoursOff);
        rig.SignIn();
        var clock = rig.Get<IServerDateTimeProvider>();

        Assert.Equal(rig.ServerClock.GetUtcNow().UtcDateTime, clock.UtcNow, Tolerance);
        Assert.Equal(clock.UtcNow.AddHours(localHours), clock.LocalNow, Tolerance);
    }

    [Fact]
    public void FocusAndReconnectionSyncAgainAndAFailedCallKeepsTheLastOffset()
    {
        using var rig = new BackendRig();
        rig.AllowFailedCalls();
        rig.SignIn();
        var clock = rig.Get<IServerDateTimeProvider>();

        foreach (var report in new[] { rig.Shell.SetFocus, rig.Shell.InternetStateChanged! })
        {
            // The backend moves on five minutes in each pass. Losing focus or the connection must
            // not sync, so the provider stays five minutes behind until the report of true.
            rig.ServerClock.Skew += TimeSpan.FromMinutes(5);
            report(false);
            rig.Step();
            Assert.Equal(rig.ServerClock.GetUtcNow().UtcDateTime.AddMinutes(-5), clock.UtcNow, Tolerance);

            report(true);
            rig.Step();
            Assert.Equal(rig.ServerClock.GetUtcNow().UtcDateTime, clock.UtcNow, Tolerance);
        }

        // Sync still returns true after a failed call, because the offset learned earlier remains
        // usable.
        foreach (var fault in new[] { Fault.Unavailable, Fault.Rpc(new GetTimeResponse()) })
        {
            rig.Network.FailNext("GetTime", fault);
            Assert.True(rig.Await(clock.Sync()));
            Assert.Equal(rig.ServerClock.GetUtcNow().UtcDateTime, clock.UtcNow, Tolerance);
        }
    }
}
