/*
 * Kills the game four times in one series, twice while loading and twice in play, then checks the
 * tally.
 */
using Fivefold.Testing.Windows;

namespace Fivefold.Desktop.Tests;

public sealed class KillTests
{
    [WindowFact]
    public async Task AProgramKilledInItsStartUpAndInPlayStartsAgainWithItsWins()
    {
        using var series = new KillSeries();

        await series.KillAfter(Milestone.LoaderShown, seconds: 0.3);
        await series.KillAfter(Milestone.WinCelebrated);
        await series.KillAfter(Milestone.LoaderShown, seconds: 0.6);
        await series.KillAfter(Milestone.LevelStarted);

        // Only the second kill follows a win, which must outlast the later two.
        Assert.Equal((1, 0), (series.Wins, series.LostLevels));
        Assert.Empty(series.Errors);
    }
}
