using System.Diagnostics;
using System.Text.RegularExpressions;
using Fivefold.Game.Contracts.Routing;
using Fivefold.Sdks.Telemetry;
using SkiaSharp;

namespace Fivefold.Testing.Windows;

/// <summary>How far a launch gets before the countdown to its kill begins.</summary>
public enum Milestone
{
    ProcessStarted,
    LoaderShown,
    JourneyShown,
    LevelStarted,
    WinAnnounced,
    WinCelebrated,
}

/// <summary>Plays and kills the built program over and over on one data folder, and keeps the score.</summary>
/// <remarks>It plays a copy whose levels a few blind clicks win, and whose profile is uploaded every second.</remarks>
public sealed class KillSeries : IDisposable
{
    private const string OneColourLevel = """
        {
          "gridSize": [9, 9],
          "firstSpawnBallsAmount": 40,
          "goalsConfig": [{ "goalType": "red", "minValue": 5 }],
          "ballsConfig": [{ "ball": "red", "weight": 1 }]
        }
        """;

    private static readonly SKPoint StartButton = new(540, 1730);

    private readonly TemporaryFolder _folder = new();
    private readonly Random _random = new(1);
    private readonly string _program;
    private int _owedLevel = 1;

    public KillSeries()
    {
        _program = _folder.CopyIn(AppContext.BaseDirectory, "program");
        foreach (var level in Directory.GetFiles(Path.Combine(_program, "content", "levels")))
        {
            File.WriteAllText(level, OneColourLevel);
        }

        SetContent("app-config.json", "updateUserProfileDelayInSeconds", "\"1\"");
        SetContent("game-settings.json", "continueNextLevelPopup", "0");
    }

    public int Wins { get; private set; }

    /// <summary>The levels that were announced as won, and that a later launch offered again.</summary>
    public int LostLevels { get; private set; }

    /// <summary>The errors that any launch logged or printed.</summary>
    public List<string> Errors { get; } = [];

    /// <summary>How long the latest launch took to reach its milestone.</summary>
    public TimeSpan TimeToMilestone { get; private set; }

    private string EventsFile => _folder[$"data/telemetry/{TelemetryServices.ProductAnalytics}.jsonl"];

    /// <summary>One launch. It fails if the program does not get as far as the milestone.</summary>
    public async Task KillAfter(Milestone milestone, double seconds = 0)
    {
        await using var window = await GameWindow.Launch(_program, _folder["data"]);
        var clock = Stopwatch.StartNew();
        await PlayUpTo(milestone, window);
        TimeToMilestone = clock.Elapsed;
        await Task.Delay(TimeSpan.FromSeconds(seconds));
        window.Process.Kill();
        await window.Process.ExitCode();
        Score(window.Process);
    }

    public void Dispose() => _folder.Dispose();

    private async Task PlayUpTo(Milestone milestone, GameWindow window)
    {
        var game = window.Process;
        Func<Task>[] steps =
        [
            () => game.WaitUntilOpened(NavigationRoutes.LobbyLoading),
            () => game.WaitUntilOpened(NavigationRoutes.JourneyPopup),
            async () =>
            {
                await window.WaitUntilShown();
                await window.ClickUntil(StartButton.X, StartButton.Y, () => StartedLevel() is not null, "a level");
            },
            () => game.WaitUntil(() => ClickSomeCells(window), "a win"),
            () => game.WaitForLog($"{NavigationRoutes.ResultTransitionPopup} closed!"),
        ];
        foreach (var step in steps.Take((int)milestone))
        {
            await step();
        }
    }

    private async Task<bool> ClickSomeCells(GameWindow window)
    {
        await window.Click(
            Enumerable.Range(0, 4).Select(_ => new SKPoint(108 * _random.Next(1, 10), 1392 - (108 * _random.Next(9)))));
        return window.Process.HasOpened(NavigationRoutes.ResultTransitionPopup);
    }

    private void Score(GameProcess game)
    {
        Errors.AddRange([.. game.Errors, .. game.LoggedErrors]);
        if (StartedLevel() is { } level)
        {
            var wins = game.HasOpened(NavigationRoutes.ResultTransitionPopup) ? 1 : 0;
            LostLevels += Math.Max(0, _owedLevel - level);
            Wins += wins;
            _owedLevel = level + wins;
            File.Delete(EventsFile);
        }
    }

    private int? StartedLevel() => TelemetryReading.ReadFile(EventsFile)
        .Select(sent => Regex.Match(sent, @"^level started\(level: int (\d+)"))
        .FirstOrDefault(match => match.Success) is { } found
        ? int.Parse(found.Groups[1].Value)
        : null;

    private void SetContent(string name, string key, string value)
    {
        var file = Path.Combine(_program, "content", name);
        File.WriteAllText(file, Regex.Replace(File.ReadAllText(file), $"(?<=\"{key}\": )[^,\n]+", value));
    }
}
