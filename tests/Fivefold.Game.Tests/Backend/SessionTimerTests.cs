/*
 * Checks the timer that keeps a session alive: it refreshes the session shortly before the expiry
 * and signs in anew once the expiry has passed. Signing in on the rig starts the timer, and the
 * tests then move the rig's time and count Authenticate and SessionRefresh calls. Sleep jumps over
 * a long stretch, while Advance and AdvanceUntil let the timer work through the seconds near the
 * deadline. The last test runs a handler of its own on a clock that at first fails to sync.
 */
using Fivefold.Game.Backend.Sessions;
using Fivefold.Testing.Network;
using Norvane.Protocol.Functional.Auth.V1;

namespace Fivefold.Game.Tests.Backend;

public sealed class SessionTimerTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(-3 * 24)]
    [InlineData(5)]
    public void TheSessionIsRefreshedAMinuteBeforeItExpiresByTheBackendsClock(int deviceHoursOff)
    {
        using var rig = new BackendRig();
        rig.ServerClock.Skew = TimeSpan.FromHours(-deviceHoursOff);
        rig.SignIn();
        Assert.Equal("01:00:00", Timer(rig).GetSessionExpirationCountDown);

        // Each round wakes 65 seconds before the expiry, when no new refresh may have happened,
        // and then allows 7 seconds to cross the 60-second mark. The second round shows that a
        // refresh starts the countdown again.
        for (var round = 1; round <= 2; round++)
        {
            // Both tokens are read before the refresh replaces them: the request must carry the
            // refresh token that was held until then.
            var (access, refresh) = (rig.Api.SessionAccessToken, rig.Api.SessionRefreshToken);
            rig.Sleep(BackendRig.SessionLifetime - TimeSpan.FromSeconds(65));
            Assert.Equal(round - 1, Refreshes(rig).Count);
            Assert.StartsWith("00:01:0", Timer(rig).GetSessionExpirationCountDown);

            rig.AdvanceUntil(() => rig.Api.SessionAccessToken != access, seconds: 7);
            Assert.Equal(refresh, Refreshes(rig)[^1].Message<SessionRefreshRequest>().RefreshToken);
        }

        Assert.True(rig.Save(("key", "text")));
        Assert.Equal($"Bearer {rig.Api.SessionAccessToken}", rig.Network.Calls[^1].Headers["authorization"]);
        Assert.Equal(1, rig.SignIns);
    }

    [Fact]
    public void SleepingPastTheExpiryStartsOneSignInHoweverManyCameBefore()
    {
        using var rig = new BackendRig();
        for (var i = 0; i < 3; i++)
        {
            rig.SignIn();
        }

        // The sleep jumps over the refresh minute, so the answer is a sign-in and no refresh.
        // Three sign-ins plus one make 4; a timer left over from an earlier sign-in would push the
        // count higher.
        rig.Sleep(BackendRig.SessionLifetime);
        rig.Advance(5);

        Assert.Equal((4, 0), (rig.SignIns, Refreshes(rig).Count));
        Assert.True(rig.Save(("key", "text")));
    }

    [Fact]
    public void AnExpiryDuringASignInStartsNoSecondOne()
    {
        using var rig = new BackendRig();
        rig.AllowFailedCalls();
        rig.SignIn();
        var successes = 0;
        rig.Auth.OnLoginSuccess += () => successes++;
        // The fault lasts until Heal, so this sign-in is still retrying when the session expires.
        // Only the success of that one sign-in may be counted afterwards.
        rig.Network.Fail("Authenticate", Fault.Unavailable);
        rig.Await(rig.Auth.AuthenticateAsync());

        rig.Sleep(BackendRig.SessionLifetime);
        rig.Network.Heal();
        rig.Advance(20);

        Assert.Equal(1, successes);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AfterAFailedRefreshTheSessionIsSignedInAnewWhenItExpires(bool isAnswered)
    {
        using var rig = new BackendRig();
        rig.AllowFailedCalls();
        rig.SignIn();
        // An answer without an expiry is treated like a failed call, since there is nothing to
        // time the next refresh by.
        var withoutExpiry = new SessionRefreshResponse { Session = new Session { AccessToken = "token" } };
        rig.Network.Fail("SessionRefresh", isAnswered ? Fault.Rpc(withoutExpiry) : Fault.Unavailable);

        // Waking 30 seconds before the end and advancing 25 leaves 5 seconds, in which the old
        // session still saves. Ten more seconds pass the expiry and bring a sign-in, not a second
        // refresh.
        rig.Sleep(BackendRig.SessionLifetime - TimeSpan.FromSeconds(30));
        rig.Advance(25);
        Assert.True(rig.Save(("key", "text")));
        Assert.Equal((1, 1), (rig.SignIns, Refreshes(rig).Count));

        rig.Advance(10);
        Assert.Equal((2, 1), (rig.SignIns, Refreshes(rig).Count));
    }

    [Theory]
    [InlineData(-10)]
    [InlineData(30)]
    public void ATimerReplacedWhileItSyncsDoesNothingMore(int secondsLeft)
    {
        using var rig = new BackendRig();
        rig.SignIn();
        var now = rig.Clock.GetUtcNow().UtcDateTime;

        // On its own this would act at once: -10 has already expired and 30 lies inside the
        // refresh minute. The next call replaces it before any frame has run.
        Timer(rig).RunSessionRefreshTimer(now.AddSeconds(secondsLeft));
        // 25 × 60 + 10 minutes is 25 hours 10 minutes. After 5.1 of the extra 5.5 seconds the
        // countdown reads 01:10:00, because whole days are not shown.
        Timer(rig).RunSessionRefreshTimer(now.AddMinutes(25 * 60 + 10).AddSeconds(5.5));
        rig.Advance(5.1);

        Assert.Equal((1, 0), (rig.SignIns, Refreshes(rig).Count));
        Assert.Equal("01:10:00", Timer(rig).GetSessionExpirationCountDown);
    }

    [Fact]
    public void AChangeOfTimeZoneDoesNotMoveTheExpiry()
    {
        using var rig = new BackendRig();
        rig.SignIn();

        rig.Clock.Zone = TimeZoneInfo.CreateCustomTimeZone("East", TimeSpan.FromHours(9), "East", "East");
        rig.Advance(3);

        Assert.Equal((1, 0), (rig.SignIns, Refreshes(rig).Count));
        Assert.StartsWith("00:59:5", Timer(rig).GetSessionExpirationCountDown);
    }

    [Fact]
    public void AnUnusableClockIsTriedEveryTenSecondsAndNothingCountsMeanwhile()
    {
        using var rig = new BackendRig();
        var clock = new ClockThatSyncsAtTheThirdTry(rig.Clock);
        using var timer = new NorvaneSessionExpirationHandler(rig.Engine, rig.Api, clock);

        timer.RunSessionRefreshTimer(clock.UtcNow.AddHours(1));
        // Tries fall at about 0 and 10 seconds, so two have been made by 19.5 and the countdown is
        // still empty. The third, at about 20, succeeds.
        rig.Advance(19.5);
        Assert.Equal((2, ""), (clock.Syncs, timer.GetSessionExpirationCountDown));

        rig.Advance(1);
        Assert.StartsWith("00:59:", timer.GetSessionExpirationCountDown);
    }

    private static INorvaneSessionExpirationHandler Timer(BackendRig rig) =>
        rig.Get<INorvaneSessionExpirationHandler>();

    private static IReadOnlyList<RecordedCall> Refreshes(BackendRig rig) => rig.Network.CallsTo("SessionRefresh");

    /// <summary>
    /// Members the timer has no need of throw, so a timer that came to use them would fail the
    /// test.
    /// </summary>
    private sealed class ClockThatSyncsAtTheThirdTry(TimeProvider device) : IServerDateTimeProvider
    {
        public int Syncs { get; private set; }

        public DateTime UtcNow => device.GetUtcNow().UtcDateTime;

        public DateTime LocalNow => throw new NotSupportedException();

        public Task<DateTime?> GetServerDateTime(CancellationToken token) => throw new NotSupportedException();

        public Task<bool> Sync() => Task.FromResult(++Syncs >= 3);
    }
}
