using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;
using Fivefold.Benchmarks.Frames;
using Fivefold.Game.Contracts.Routing;
using Fivefold.Testing;
using Fivefold.Testing.Windows;

namespace Fivefold.Benchmarks.Published;

/// <summary>The published program as a player runs it, sound and local services included. It needs Xvfb.</summary>
internal static class PublishedRun
{
    private const int Launches = 5;
    private const int RestSeconds = 15;
    private const int SlowFrameMilliseconds = 4;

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
            using var data = new TemporaryFolder();
            await using var window = await GameWindow.Launch(program, data.Path, Sound);
            var game = window.Process;
            firstFrames.Add(await SecondsUntil(game, () => window.IsPainted));
            journeys.Add(await SecondsUntil(game, () => game.HasOpened(NavigationRoutes.JourneyPopup)));
        }

        report.AtMost($"first frame on screen, median of {Launches}", firstFrames.Median(), 0.5, "s");
        report.AtMost($"journey open, median of {Launches}", journeys.Median(), 2.5, "s");
    }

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
        var (before, resting) = (process.TotalProcessorTime, Stopwatch.StartNew());
        await Task.Delay(TimeSpan.FromSeconds(RestSeconds));
        process.Refresh();
        var share = (process.TotalProcessorTime - before) / resting.Elapsed;

        var longest = SlowFramesOfLevels(window.Process.Output).DefaultIfEmpty(SlowFrameMilliseconds).Max();
        report.AtMost("longest frame of the first two levels", longest, FrameMeter.BudgetMilliseconds, "ms");
        report.AtMost("processor use while a level waits", 100 * share, 5, "%");
        report.AtMost("resident memory at its highest", process.PeakWorkingSet64 / (1024.0 * 1024), 200, "MB");
    }

    /// <summary>From each lifted curtain until the level's result is up.</summary>
    private static IEnumerable<double> SlowFramesOfLevels(IEnumerable<string> log)
    {
        var isInLevel = false;
        foreach (var line in log)
        {
            isInLevel |= line.Contains($"{NavigationRoutes.LevelLoadingPopup} closed!");
            isInLevel &= !line.Contains($"{NavigationRoutes.JourneyResultPopup} opened!");
            if (isInLevel && Regex.Match(line, @"Slow frame: (\S+) ms") is { Success: true } match)
            {
                yield return double.Parse(match.Groups[1].Value, CultureInfo.InvariantCulture);
            }
        }
    }
}
