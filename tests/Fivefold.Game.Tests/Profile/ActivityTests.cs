using Fivefold.Game.Contracts.Services;
using Fivefold.Game.Profile.Activity;
using Fivefold.Testing;

namespace Fivefold.Game.Tests.Profile;

public sealed class ActivityTests
{
    [Fact]
    public void PlaytimeCountsEachFocusedSecondOnce()
    {
        using var host = new HeadlessEngine();
        var shell = new ShellStandIn();
        var calls = new List<string>();
        using var playtime = new AnalyticPlaytimeModel(shell, Spy.For<IAnalytics>(calls), host.Frames);
        var total = 0;
        // Subscribed before counting starts, so the total also receives the 37 whole seconds of
        // the first 37.8.
        playtime.CountApplicationPlaytime += seconds => total += seconds;

        host.Advance(37.8, 0.1);
        playtime.StartCountingPlayTime();
        Assert.Equal(["EnableLogging(False)", "AddUserProperty(playtime, 37)", "EnableLogging(True)"], calls);

        // Each focused span of 3.2 seconds adds 3, so 37 + 3 + 3 + 3 gives 46, while the two spans
        // without focus add nothing.
        foreach (var (hasFocus, expected) in new[] { (true, 40), (false, 40), (false, 40), (true, 43), (true, 46) })
        {
            shell.SetFocus(hasFocus);
            host.Advance(3.2);
            Assert.Equal(expected, total);
        }
    }

    [Fact]
    public void APlayDayIsCountedOnlyWhenAsked()
    {
        var activity = new PlayerActivityModel(new InMemoryProfile());
        var entry = new DateTime(2026, 10, 25, 0, 30, 0, DateTimeKind.Utc);
        Assert.Equal(new DateTime(1601, 1, 1), activity.GetLastFirstEnterLevelDate());

        activity.SetPlayerActivity(entry, isAddPlayGameDay: true);
        // Without the flag the date moves on but the count stays at 1.
        activity.SetPlayerActivity(entry.AddDays(1), isAddPlayGameDay: false);

        Assert.Equal((1, entry.AddDays(1)), (activity.CountPlayGameDays, activity.GetLastFirstEnterLevelDate()));
    }
}
