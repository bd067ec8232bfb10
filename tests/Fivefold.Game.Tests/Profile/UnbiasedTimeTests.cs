/*
 * Tests a clock that takes UTC from the Date header of a web reply and falls back on the device
 * when that fails. The network is told which header to send, the run is stepped so that the
 * request can finish, and the times are then read. Local time is checked as an offset from the
 * server's time.
 */
using Fivefold.Game.Contracts.Profile;
using Fivefold.Testing.Network;

namespace Fivefold.Game.Tests.Profile;

public sealed class UnbiasedTimeTests : ProfileTestBase
{
    private const string ClockCall = "/clock";

    /// <summary>
    /// The "R" date format drops fractions of a second, so the server's time can be up to a second
    /// behind.
    /// </summary>
    private static readonly TimeSpan Tolerance = TimeSpan.FromSeconds(1.5);

    /// <summary>
    /// The device's zone is three hours ahead of UTC. With its clock 48 hours ahead, local time
    /// would be 51 hours from the server's and is held to 12; 48 behind gives -45, held to -12.
    /// </summary>
    [Theory]
    [InlineData(0, 3)]
    [InlineData(48, 12)]
    [InlineData(-48, -12)]
    public void TheServerDecidesAndLocalTimeStaysWithinTwelveHours(int deviceAheadHours, int localOffsetHours)
    {
        using var run = LaunchWithWarmConnection();
        var time = run.Get<IUnbiasedTime>();
        var device = run.Clock.GetUtcNow().UtcDateTime;
        var server = device.AddHours(-deviceAheadHours);
        Network.Fail(ClockCall, Date(server.ToString("R")));

        Assert.Equal((device, device.AddHours(3), false), (time.UtcNow, time.LocalNow, time.Inited));
        run.Advance(10);

        Assert.Equal(server.AddSeconds(10), time.UtcNow, Tolerance);
        Assert.Equal(server.AddSeconds(10).AddHours(localOffsetHours), time.LocalNow, Tolerance);
    }

    [Fact]
    public void FocusAndReconnectionSyncAgainAndAFailureFallsBackOnTheDevice()
    {
        using var run = LaunchWithWarmConnection();
        var time = run.Get<IUnbiasedTime>();
        run.Log.ExpectError("Error while time syncing...had to take time utc now");
        Network.Fail(ClockCall, Date("Sat, 01 Jan 2000 00:00:00 GMT"));

        run.Shell.SetFocus(true);
        run.Step();
        Assert.False(time.Inited);
        time.Sync();
        run.Step();

        // This header has an offset where GMT belongs and spoils one reply. Losing focus leaves it
        // unused, as the year stays 2000; regaining focus meets it and falls back on the device.
        Network.FailNext(ClockCall, Date("Sat, 01 Jan 2000 00:00:00 +0100"));
        run.Shell.SetFocus(false);
        run.Step();
        Assert.Equal(2000, time.UtcNow.Year);
        run.Shell.SetFocus(true);
        run.Step();
        Assert.Equal(run.Clock.GetUtcNow().UtcDateTime, time.UtcNow);

        run.Shell.InternetStateChanged!(true);
        run.Step();
        Assert.Equal(2000, time.UtcNow.Year);
    }

    private static Fault Date(string header) => new((http, _) =>
    {
        http.Response.Headers.Date = header;
        return Task.CompletedTask;
    });

    // A sync has one second of real time, which must not go on starting the server.
    private ProfileRun LaunchWithWarmConnection()
    {
        var run = Launch();
        run.Await(run.Engine.Web.Head(Services.Settings["Clock:Address"]!));
        return run;
    }
}
