/*
 * Kills the program a hundred times in one series, each time at a random delay after a milestone,
 * and checks that no won level was lost and no error logged. A separate first launch is timed
 * beforehand, because half of its length bounds the delays during start-up. The random seed is
 * fixed, so milestones and fractions repeat from run to run, while real timing still varies.
 */
using Fivefold.Testing.Windows;

namespace Fivefold.Benchmarks.Endurance;

/// <summary>Kills the real program at random moments of start-up and play. It needs Xvfb and xdotool.</summary>
internal static class RandomKills
{
    private const int Kills = 100;

    public static void Run(Report report) => Measure(report).GetAwaiter().GetResult();

    private static async Task Measure(Report report)
    {
        var startupSeconds = await TimeAFirstLaunch();
        using var series = new KillSeries();
        var random = new Random(1);
        // Up to kill 8 the draw is 0 to 5, which reaches only the two start-up milestones. After
        // that it is 0 to 9: 2 in 10 for ProcessStarted, 4 in 10 for LoaderShown, and 1 in 10 for
        // each case below them.
        for (var kill = 1; kill <= Kills; kill++)
        {
            // The first few fall into the first launch, which makes the account and migrates it.
            var (milestone, longestWait) = random.Next(kill <= 8 ? 6 : 10) switch
            {
                < 2 => (Milestone.ProcessStarted, startupSeconds / 2),
                < 6 => (Milestone.LoaderShown, startupSeconds / 2),
                6 => (Milestone.JourneyShown, 2),
                7 => (Milestone.LevelStarted, 1),
                8 => (Milestone.WinAnnounced, 0.1),
                _ => (Milestone.WinAnnounced, 5),
            };
            await series.KillAfter(milestone, longestWait * random.NextDouble());
            if (kill % 10 == 0)
            {
                report.Note($"  {kill,3} kills, {series.Wins} wins, {series.LostLevels} lost");
            }
        }

        // One more launch has to get as far as a level, so that what the last random kill left
        // behind is used too.
        await series.KillAfter(Milestone.LevelStarted);
        series.Errors.ForEach(report.Note);
        report.AtMost("won levels that were lost", series.LostLevels, 0, "levels");
        report.AtMost("errors logged", series.Errors.Count, 0, "errors");
    }

    private static async Task<double> TimeAFirstLaunch()
    {
        using var trial = new KillSeries();
        await trial.KillAfter(Milestone.JourneyShown);
        return trial.TimeToMilestone.TotalSeconds;
    }
}
