using Fivefold.Game.Contracts.Routing;
using Fivefold.Game.Ui;
using Fivefold.Sdks.Telemetry;
using Fivefold.Testing;
using Fivefold.Testing.Windows;

namespace Fivefold.Desktop.Tests;

/// <summary>A new player's first minute in the built program, followed by its log and its telemetry.</summary>
public sealed class FirstLevelTests : IDisposable
{
    private static readonly (int X, int Y)[] TutorialCells =
        [(6, 4), (4, 4), (3, 6), (3, 4), (7, 0), (4, 4), (8, 6), (6, 2)];

    private readonly TemporaryFolder _folder = new();

    private string EventsFile => _folder[$"telemetry/{TelemetryServices.ProductAnalytics}.jsonl"];

    public void Dispose() => _folder.Dispose();

    [WindowFact]
    public async Task TheLinesTutorialLeadsToLevelTwoWhichOutlivesAKill()
    {
        await using (var window = await GameWindow.Open(_folder.Path))
        {
            await StartFromTheJourney(window, level: 1);
            foreach (var (index, (x, y)) in TutorialCells.Index())
            {
                var step = $"tutorial completed(type: text Line, Step: int {index + 1})";
                await window.ClickUntil(108 + (108 * x), 1392 - (108 * y), () => WasSent(step), step);
            }

            await window.Process.WaitForLog(Opened(NavigationRoutes.JourneyResultPopup));
            await window.ClickUntil(540, 1590, () => WasSent(LevelStarted(2)), "level 2");
            await WaitForTheBoard(window);
            await KillWithACleanLog(window.Process);
        }

        File.Delete(EventsFile);
        await using var nextLaunch = await GameWindow.Open(_folder.Path);
        await StartFromTheJourney(nextLaunch, level: 2);
        await WaitForTheBoard(nextLaunch);
        Assert.False(WasSent("tutorial started(type: text Line"));
        await KillWithACleanLog(nextLaunch.Process);
    }

    private static string Opened(Route route) => $"{route} opened!";

    private static string LevelStarted(int level) => $"level started(level: int {level},";

    // The card's cream margin, left of the cells.
    private static Task WaitForTheBoard(GameWindow window) =>
        window.WaitForColor(42, 960, color => color == Theme.Cream);

    private static async Task KillWithACleanLog(GameProcess game)
    {
        game.Kill();
        await game.ExitCode();
        Assert.Empty(game.Errors);

        var errors = game.Output.Where(line => line.Contains(" ERR ")).ToList();
        Assert.True(errors.Count == 0, string.Join('\n', errors));
    }

    private async Task StartFromTheJourney(GameWindow window, int level)
    {
        await window.Process.WaitForLog(Opened(NavigationRoutes.JourneyPopup));
        await window.ClickUntil(540, 1730, () => WasSent("level started"), "a level");
        Assert.Contains(TelemetryReading.ReadFile(EventsFile), sent => sent.StartsWith(LevelStarted(level)));
    }

    private bool WasSent(string start) => TelemetryReading.ReadFile(EventsFile).Exists(sent => sent.StartsWith(start));
}
