/*
 * Plays the tutorial level in the running game window with clicks at fixed pixel positions, and
 * confirms each step by its effect. Progress is read from the telemetry file under the data folder
 * and from the process log, while the board is recognised by a pixel's colour. StartFromTheJourney
 * has to come first, because WinTheFirstLevel needs a started level and returns once the result
 * popup has opened.
 */
using Fivefold.Game.Contracts.Routing;
using Fivefold.Game.Ui;
using Fivefold.Sdks.Telemetry;

namespace Fivefold.Testing.Windows;

/// <summary>A new player's first steps in the real window, followed by the program's log and its telemetry.</summary>
public sealed class WindowPlayer(GameWindow window, string dataFolder)
{
    private static readonly (int X, int Y)[] TutorialCells =
        [(6, 4), (4, 4), (3, 6), (3, 4), (7, 0), (4, 4), (8, 6), (6, 2)];

    public string EventsFile => Path.Combine(dataFolder, "telemetry", $"{TelemetryServices.ProductAnalytics}.jsonl");

    public bool WasSent(string start) => TelemetryReading.ReadFile(EventsFile).Exists(sent => sent.StartsWith(start));

    /// <summary>
    /// The comma closes the number, so asking for level 1 doesn't match an event of level 10.
    /// </summary>
    public bool HasStarted(int level) => WasSent($"level started(level: int {level},");

    public async Task StartFromTheJourney()
    {
        await window.Process.WaitUntilOpened(NavigationRoutes.JourneyPopup);
        await window.ClickUntil(540, 1730, () => WasSent("level started"), "a level");
    }

    public async Task WinTheFirstLevel()
    {
        // The order of the cells matters, as each index names the tutorial step to wait for.
        // Pixels count downward but rows upward, so the first cell (6, 4) is clicked at 756, 960
        // and awaits step 1.
        foreach (var (index, (x, y)) in TutorialCells.Index())
        {
            var step = $"tutorial completed(type: text Line, Step: int {index + 1})";
            await window.ClickUntil(108 + (108 * x), 1392 - (108 * y), () => WasSent(step), step);
        }

        await window.Process.WaitUntilOpened(NavigationRoutes.JourneyResultPopup);
    }

    public async Task GoOnTo(int level)
    {
        await window.ClickUntil(540, 1590, () => HasStarted(level), $"level {level}");
        await WaitForTheBoard();
    }

    // The card's cream margin, left of the cells.
    public Task WaitForTheBoard() => window.WaitForColor(42, 960, color => color == Theme.Cream);

    public async Task VisitTheSettings()
    {
        await window.ClickUntil(976, 250, () => window.Process.HasOpened(NavigationRoutes.SettingPopup), "settings");
        await Task.Delay(TimeSpan.FromSeconds(1));
        await window.Click(914, 476);
        await window.Process.WaitForLog($"{NavigationRoutes.SettingPopup} closed!");
    }
}
