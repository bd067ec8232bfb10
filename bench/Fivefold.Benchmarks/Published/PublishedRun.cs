/*
 * Publishes the game once, then measures it from outside as a separate process with a window.
 * TimeLaunches starts it several times for the launch figures; Play then drives a single run
 * through two levels, a rest and a return to the lobby. Frame times aren't measured here but read
 * from the slow-frame lines in the program's output, which SlowFrames parses. The steps in Play
 * depend on their order, because each figure covers the log or processor time up to its point.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;
using Fivefold.Benchmarks.Frames;
using Fivefold.Engine.Frames;
using Fivefold.Game.Contracts.Routing;
using Fivefold.Testing;
using Fivefold.Testing.Windows;

namespace Fivefold.Benchmarks.Published;

/// <summary>The published program as a player runs it, sound and local services included. It needs Xvfb.</summary>
internal static class PublishedRun
{
    private const int Launches = 5;
    private const int RestSeconds = 15;
    /// <summary>
    /// Passed to the program as its logging threshold, and also the figure reported when no frame
    /// was logged: the longest frame is then known only to be no more than this.
    /// </summary>
    private const int SlowFrameMilliseconds = 4;

    /// <summary>
    /// SDL's dummy driver takes the sound without needing an audio device.
    /// </summary>
    private static readonly (string, string) Sound = ("SDL_AUDIO_DRIVER", "dummy");

    public static void Run(Report report) => Measure(report).GetAwaiter().GetResult();

    private static async Task Measure(Report report)
    {
        var program = await PublishedBuild.Make();
        await TimeLaunches(report, program);
        await Play(report, program);
    }

    /// <summary>Each is a first launch, which is the slowest: it also makes the account.</summary>
    private static async Task TimeLaunches(Report report, string program)
    {
        List<double> firstFrames = [], journeys = [];
        for (var launch = 0; launch < Launches; launch++)
        {
            // A new folder for each launch keeps it a first one. Disposal runs in reverse, so the
            // window goes before the folder it uses.
            using var data = new TemporaryFolder();
            await using var window = await GameWindow.Launch(program, data.Path, Sound);
            var game = window.Process;
            firstFrames.Add(await SecondsUntil(game, () => window.IsPainted));
            // Both times count from the start of the process, so the journey's includes the first
            // frame's.
            journeys.Add(await SecondsUntil(game, () => game.HasOpened(NavigationRoutes.JourneyPopup)));
        }

        report.AtMost($"first frame on screen, median of {Launches}", firstFrames.Median(), 0.5, "s");
        report.AtMost($"journey open, median of {Launches}", journeys.Median(), 2.5, "s");
    }

    /// <summary>
    /// Polls every 4 ms, which is about how far a result can overshoot. When patience runs out it
    /// returns the age reached instead of throwing, so the launch still counts in the median.
    /// </summary>
    private static async Task<double> SecondsUntil(GameProcess game, Func<bool> condition)
    {
        while (!condition() && game.Age < Eventually.Patience)
        {
            await Task.Delay(4);
        }

        return game.Age.TotalSeconds;
    }

    private static async Task Play(Report report, string program)
    {
        using var data = new TemporaryFolder();
        await using var window = await GameWindow.Launch(
            program, data.Path, Sound, ("FIVEFOLD_Diagnostics__SlowFrameMilliseconds", $"{SlowFrameMilliseconds}"));
        await window.WaitUntilShown();
        using var process = Process.GetProcessById(window.Process.Id);
        var player = new WindowPlayer(window, data.Path);
        await player.StartFromTheJourney();
        await player.WinTheFirstLevel();
        await player.GoOnTo(level: 2);

        // The goals are announced first.
        await Task.Delay(TimeSpan.FromSeconds(5));
        await player.VisitTheSettings();
        await Task.Delay(TimeSpan.FromSeconds(3));
        // The earlier visit to the settings and the pause after it stay outside the measured rest.
        var (before, resting) = (process.TotalProcessorTime, Stopwatch.StartNew());
        await Task.Delay(TimeSpan.FromSeconds(RestSeconds));
        process.Refresh();
        // Processor time over elapsed time: 0.75 s used in 15 s is 0.05, reported as 5%. One core
        // kept fully busy would be 100%.
        var share = (process.TotalProcessorTime - before) / resting.Elapsed;

        // Read before the window is thinned, so the slow frames expected there don't count against
        // the levels.
        var longest = SlowFrames(LinesOfLevels(window.Process.Output)).DefaultIfEmpty(SlowFrameMilliseconds).Max();
        report.AtMost("longest frame of the first two levels", longest, FrameMeter.BudgetMilliseconds, "ms");
        report.AtMost("processor use while a level waits", 100 * share, 5, "%");

        // A thin window's first frames bake everything anew, so they may be late, but no more than a stall's worth.
        var thin = await LeaveForTheLobbyInThinWindows(window);
        report.AtMost("longest frame, lobby opened in a thin window", thin, FrameLoop.MaxDeltaTime * 1000, "ms");
        // Process keeps the figures it has read until refreshed, and the peak must include the
        // lobby.
        process.Refresh();
        report.AtMost("resident memory at its highest", process.PeakWorkingSet64 / (1024.0 * 1024), 200, "MB");
    }

    /// <summary>Leaves a level by its settings, thins the window while the lobby opens, and grows it back.</summary>
    private static async Task<double> LeaveForTheLobbyInThinWindows(GameWindow window)
    {
        var game = window.Process;
        // The log already holds openings from earlier in this run. Without skipping them, the
        // waits below could end at once on an old line.
        var logged = game.Output.Count;
        bool HasOpened(Route route) => game.Output.Skip(logged).Any(line => line.Contains($"{route} opened!"));
        await window.ClickUntil(976, 250, () => HasOpened(NavigationRoutes.SettingPopup), "settings");
        await Task.Delay(TimeSpan.FromSeconds(1));
        await window.Click(368, 1323);
        foreach (var (width, height) in new[] { (1400, 1), (1, 1300) })
        {
            await window.Resize(width, height);
            await Task.Delay(TimeSpan.FromSeconds(2));
        }

        await window.Resize(540, 960);
        await game.WaitUntil(() => Task.FromResult(HasOpened(NavigationRoutes.JourneyPopup)), "the journey");
        // Leaves time for the lobby's first frames to be drawn and logged before the log is read.
        await Task.Delay(TimeSpan.FromSeconds(1));
        return SlowFrames(game.Output.Skip(logged)).DefaultIfEmpty(SlowFrameMilliseconds).Max();
    }

    /// <summary>From each lifted curtain until the level's result is up.</summary>
    private static IEnumerable<string> LinesOfLevels(IEnumerable<string> log)
    {
        var isInLevel = false;
        foreach (var line in log)
        {
            // The line that closes the loading screen is itself returned, while the one that opens
            // the result is not. Lines between a result and the next lifted curtain are left out,
            // and a level without a result runs to the end of the log.
            isInLevel |= line.Contains($"{NavigationRoutes.LevelLoadingPopup} closed!");
            isInLevel &= !line.Contains($"{NavigationRoutes.JourneyResultPopup} opened!");
            if (isInLevel)
            {
                yield return line;
            }
        }
    }

    /// <summary>
    /// "Slow frame: 6.2 ms" gives 6.2, and other lines give nothing. The invariant culture keeps
    /// the point a decimal point on any system.
    /// </summary>
    private static IEnumerable<double> SlowFrames(IEnumerable<string> log) =>
        from line in log
        let match = Regex.Match(line, @"Slow frame: (\S+) ms")
        where match.Success
        select double.Parse(match.Groups[1].Value, CultureInfo.InvariantCulture);
}
