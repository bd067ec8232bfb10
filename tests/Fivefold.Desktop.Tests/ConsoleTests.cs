using System.Text.RegularExpressions;
using Fivefold.Desktop.Launch;
using Fivefold.Game.Contracts.Routing;
using Fivefold.Testing;
using Fivefold.Testing.Windows;

namespace Fivefold.Desktop.Tests;

/// <summary>The game in its window with a console that nobody reads, as a terminal stopped with Ctrl-S is.</summary>
public sealed partial class ConsoleTests : IDisposable
{
    private readonly TemporaryFolder _folder = new();
    private readonly StalledConsole _console = new();

    public void Dispose()
    {
        _console.Dispose();
        _folder.Dispose();
    }

    [WindowTheory]
    [InlineData("closes the window")]
    [InlineData("is terminated")]
    public async Task TheGamePlaysAndQuitsAsIfTheConsoleWereNotThere(string quit)
    {
        await using var window = await GameWindow.Open(_folder.Path, _console);
        await StartALevel(window);

        if (quit == "closes the window")
        {
            window.Close();
        }
        else
        {
            window.Process.Terminate();
        }

        Assert.Equal(0, await window.Process.ExitCode());
        await _console.ReadToTheEnd();
        Assert.Empty(_console.Lines);
        var log = ReadLog();
        LaunchTests.AssertStartsWithTheVersion(log);
        Assert.Contains("[Desktop] Quitting", log);
        Assert.False(log.Contains(" ERR "), log);
    }

    // Every frame is logged, so that more lines wait for the console than there is room for.
    [WindowFact]
    public async Task AConsoleReadAgainIsToldOnceHowManyLinesItMissedAndTheFileHasThemAll()
    {
        await using var window = await GameWindow.Open(
            _folder.Path, _console, ("FIVEFOLD_Diagnostics__SlowFrameMilliseconds", "0.001"));
        await window.Process.WaitUntil(
            () => Task.FromResult(Entries(ReadLog().Split('\n'), FileLine()).Count > ConsoleQueue.Capacity + 100),
            "more lines than wait for the console");
        await StartALevel(window);

        _console.Read();
        await window.Process.WaitUntil(
            () => Task.FromResult(_console.Lines.Any(line => line.Contains("log lines were left out"))),
            "the count of what the console missed");
        window.Process.Terminate();
        Assert.Equal(0, await window.Process.ExitCode());
        await _console.ReadToTheEnd();

        // The console shows the first lines and the last, and between them how many it missed.
        var shown = Entries(_console.Lines, ConsoleLine());
        var kept = Entries(ReadLog().Split('\n'), FileLine());
        var gap = shown.FindIndex(line => line.Contains("log lines were left out"));
        var missed = int.Parse(Regex.Match(shown[gap], @"so (\d+) log lines").Groups[1].Value);
        Assert.Equal(kept[..gap], shown[..gap]);
        Assert.Equal(kept[(gap + missed)..], shown[(gap + 1)..]);
        Assert.Contains(kept, line => line.EndsWith("[Desktop] Quitting"));
    }

    // The game ends on the display's error as before, with exit code 1, and keeps the error in its log file. A display
    // that has gone away is said to have closed, before the system's words.
    [WindowTheory]
    [InlineData("destroys the window", "is not read")]
    [InlineData("destroys the window", "is read")]
    [InlineData("closes the display", "is not read")]
    [InlineData("closes the display", "is read")]
    public async Task AnotherProgramThatDestroysTheWindowOrClosesTheDisplayEndsTheGameWithTheError(
        string another, string console)
    {
        await using var window = console == "is read"
            ? await GameWindow.Open(_folder.Path)
            : await GameWindow.Open(_folder.Path, _console);
        await window.Process.WaitUntil(
            () => Task.FromResult(ReadLog().Contains($"{NavigationRoutes.JourneyPopup} opened!")), "the journey");

        await (another == "destroys the window" ? window.Destroy() : window.CloseTheDisplay());

        Assert.Equal(1, await window.Process.ExitCode());
        var error = another == "destroys the window" ? XError() : ClosedDisplay();
        Assert.Matches(error, Assert.Single(ReadLog().Split('\n'), line => line.Contains(" ERR ")));
        if (console == "is read")
        {
            Assert.Matches(error, Assert.Single(window.Process.Errors));
        }
    }

    /// <summary>The first line of each entry, from its level on.</summary>
    private static List<string> Entries(IEnumerable<string> lines, Regex entry) =>
        [.. lines.Select(line => entry.Match(line)).Where(match => match.Success).Select(match => match.Groups[1].Value)];

    [GeneratedRegex(@"(^| ERR \[Desktop\] )X Error of failed request: \w+ ")]
    private static partial Regex XError();

    [GeneratedRegex(@"(^| ERR \[Desktop\] )The display "":\d+"" has closed, so the game has ended "
        + @"\(XIO: fatal IO error \d+ \(.+\) on X server "":\d+""\)\.$")]
    private static partial Regex ClosedDisplay();

    [GeneratedRegex(@"^\d\d:\d\d:\d\d\.\d{3} ((?:INF|WRN|ERR) .*)$")]
    private static partial Regex ConsoleLine();

    [GeneratedRegex(@"^\d{4}-\d\d-\d\d \d\d:\d\d:\d\d\.\d{3} [+-]\d\d:\d\d ((?:INF|WRN|ERR) .*)$")]
    private static partial Regex FileLine();

    /// <summary>Clicks the staircase, which starts a level only if the game is still answering.</summary>
    private async Task StartALevel(GameWindow window)
    {
        var player = new WindowPlayer(window, _folder.Path);
        await window.Process.WaitUntil(
            () => Task.FromResult(ReadLog().Contains($"{NavigationRoutes.JourneyPopup} opened!")), "the journey");
        await window.ClickUntil(540, 1730, () => player.HasStarted(level: 1), "a level");
        await player.WaitForTheBoard();
    }

    private string ReadLog()
    {
        var path = _folder["logs/fivefold.log"];
        if (!File.Exists(path))
        {
            return "";
        }

        using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        return new StreamReader(file).ReadToEnd();
    }
}
