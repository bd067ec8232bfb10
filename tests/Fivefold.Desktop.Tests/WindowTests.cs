using System.Globalization;
using System.Runtime.Versioning;
using System.Text.RegularExpressions;
using Fivefold.Game.Contracts.Routing;
using Fivefold.LocalServices;
using Fivefold.Testing;
using Fivefold.Testing.Windows;
using SkiaSharp;

namespace Fivefold.Desktop.Tests;

/// <summary>The built program in its real window.</summary>
public sealed class WindowTests : IDisposable
{
    private readonly TemporaryFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [WindowFact]
    public async Task TheWindowIsFilledAtAnySizeAndClosingItQuits()
    {
        await using var window = await GameWindow.Open(_folder.Path);
        Assert.Equal(new SKSizeI(540, 960), window.Bounds.Size);
        await window.WaitForColor(1070, 1910, IsPainted);

        // This point lies beside the canvas, in the spare width.
        await window.Resize(1200, 1080);
        await window.WaitForColor(1590, 1910, IsPainted);

        window.Close();
        await AssertQuitsInGoodOrder(window.Process);
    }

    // What was drawn at the size before is told to the window only as far as it still reaches, so a window squeezed
    // to a line or a point plays on, and answers once it has grown again.
    [WindowFact]
    public async Task NoWindowSizeEndsTheGame()
    {
        await using var window = await GameWindow.Open(_folder.Path);
        await window.Process.WaitUntilOpened(NavigationRoutes.JourneyPopup);
        foreach (var (width, height) in new[] { (1400, 1), (1, 1300), (1, 1) })
        {
            await window.Resize(width, height);

            // Some frames at that size.
            await Task.Delay(TimeSpan.FromSeconds(0.5));
            await window.Resize(540, 960);
            await window.WaitForColor(1070, 1910, IsPainted);
        }

        await new WindowPlayer(window, _folder.Path).StartFromTheJourney();
        window.Close();
        await AssertQuitsInGoodOrder(window.Process);
    }

    [WindowFact]
    public async Task WithoutAnAudioDeviceTheGameRunsUntilItIsTerminated()
    {
        await using var window = await GameWindow.Open(_folder.Path);
        await window.Process.WaitForLog("the game is silent");

        window.Process.Terminate();
        await AssertQuitsInGoodOrder(window.Process);
    }

    // Every write to this device fails for want of space, as on a full disk; and no folder can be made in its place.
    [WindowTheory]
    [InlineData("logs/fivefold.log", "No space left on device")]
    [InlineData("logs", "logs' already exists")]
    public async Task ALogThatCannotBeWrittenIsOneLineAndTheGamePlaysAndQuitsWithoutIt(string path, string reason)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(_folder[path])!);
        using var full = await FullDisk.Link(_folder[path]);
        await using var window = await GameWindow.Open(_folder.Path);
        await window.Process.WaitUntilOpened(NavigationRoutes.JourneyPopup);

        window.Process.Terminate();

        Assert.Equal(0, await window.Process.ExitCode());
        var line = Assert.Single(window.Process.Errors);
        Assert.Contains(_folder["logs"], line);
        Assert.Contains(reason, line);
        Assert.Contains(window.Process.Output, logged => logged.Contains("[Desktop] Quitting"));
    }

    // The log is read by developers, so its numbers look the same under every culture, even one with decimal marks
    // and minus signs of its own.
    [WindowTheory]
    [InlineData("ar_SA.UTF-8")]
    [InlineData("fa_IR.UTF-8")]
    public async Task TheLogWritesNumbersAlikeUnderAnyCulture(string locale)
    {
        var marks = CultureInfo.GetCultureInfo(locale[..5].Replace('_', '-')).NumberFormat;
        await using var window = await GameWindow.Open(_folder.Path, environment: ("LC_ALL", locale));
        await window.Process.WaitUntilOpened(NavigationRoutes.JourneyPopup);

        var lines = window.Process.Output;
        Assert.DoesNotContain(
            lines, line => line.Contains(marks.NumberDecimalSeparator) || line.Contains(marks.NegativeSign));
        Assert.Contains(lines, line => Regex.IsMatch(line, @"^Request time: \d+(\.\d+)? s$"));
    }

    [WindowFact]
    public async Task TheEnvironmentOverridesTheSettingsFileAndABadValueIsOneSentence()
    {
        File.WriteAllText(_folder["settings.json"], """{ "Configuration": { "TimeoutSeconds": 5 } }""");
        await using var screen = await VirtualScreen.Start();
        await using var game = new GameProcess(
            ["--data-dir", _folder.Path],
            ("DISPLAY", screen.Display),
            ("FIVEFOLD_Configuration__TimeoutSeconds", "soon"));

        await game.AssertRefused("TimeoutSeconds");
    }

    // The local services keep the progress, so a game that cannot open their database does not start at all, and
    // tells why in one sentence, soon, which is also the one error in its log.
    [WindowTheory]
    [InlineData("a folder", "services.db cannot be opened: it is a folder.")]
    [InlineData("on a full disk", "services.db cannot be opened: SQLite Error 13: 'database or disk is full'.")]
    [InlineData("damaged, and a folder has its spare name", "services.db cannot be opened: Is a directory : '")]
    [InlineData("held by another program", "services.db cannot be opened: SQLite Error 5: 'database is locked'.")]
    public async Task ADatabaseThatCannotBeOpenedIsOneSentence(string database, string expected)
    {
        var path = _folder[LocalServicesHost.DatabaseFileName];
        using var holder = database == "held by another program" ? HeldDatabase.Lock(path) : null;
        switch (database)
        {
            case "a folder":
                Directory.CreateDirectory(path);
                break;
            case "on a full disk":
                File.CreateSymbolicLink(path, "/dev/full");
                break;
            case "damaged, and a folder has its spare name":
                File.WriteAllBytes(path, new byte[4096]);
                Directory.CreateDirectory($"{path}.damaged");
                break;
        }

        await using var screen = await VirtualScreen.Start();
        await using var game = new GameProcess(["--data-dir", _folder.Path], ("DISPLAY", screen.Display));

        await game.AssertRefused(expected);
        Assert.Contains(expected, Assert.Single(game.LoggedErrors));

        // The start does not wait for another program as long as a write in play may, half a minute.
        Assert.True(game.Age < TimeSpan.FromSeconds(20), $"The refusal took {game.Age}.");
    }

    // The mode of the player's own folder is kept, so what the game adds to it must keep others out itself.
    [WindowFact]
    [UnsupportedOSPlatform("windows")]
    public async Task WhatTheGameWritesInAFolderOfThePlayersIsTheirsAlone()
    {
        string[] players = ["notes.txt", "photos", "photos/beach.png"];
        Directory.CreateDirectory(_folder["photos"]);
        File.WriteAllText(_folder["notes.txt"], "");
        File.WriteAllText(_folder["photos/beach.png"], "");
        File.SetUnixFileMode(_folder.Path, (UnixFileMode)Convert.ToInt32("755", 8));

        await using (var window = await GameWindow.Open(_folder.Path))
        {
            await window.Process.WaitUntilOpened(NavigationRoutes.JourneyPopup);
            window.Process.Terminate();
            await AssertQuitsInGoodOrder(window.Process);
        }

        var games = Directory.EnumerateFileSystemEntries(_folder.Path, "*", SearchOption.AllDirectories)
            .Select(path => Path.GetRelativePath(_folder.Path, path))
            .Except(players)
            .ToList();
        var expected = new HashSet<string> { "lock", "services.db", "logs", "userProfile", "Configs" };
        Assert.Superset(expected, games.ToHashSet());
        const UnixFileMode GroupAndOthers = (UnixFileMode)0b000_111_111;
        Assert.All(games, path => Assert.Equal(0, (int)(File.GetUnixFileMode(_folder[path]) & GroupAndOthers)));
    }

    // The game keeps what it creates to the player alone; the mail program that it starts creates files as the
    // player's other programs do. The link comes to the desktop's opener whole, as one argument, and an opener that
    // fails is told in the log.
    [WindowFact]
    [UnsupportedOSPlatform("windows")]
    public async Task TheSupportMailOpensInAProgramWithTheMaskThatTheGameWasStartedWith()
    {
        var opener = _folder["opener"];
        Directory.CreateDirectory(opener);
        File.WriteAllText(Path.Combine(opener, "xdg-open"), """
            #!/bin/sh
            here=$(dirname "$0")
            { umask; printf '%s\n' "$@"; } > "$here/opened.pending" && mv "$here/opened.pending" "$here/opened"
            exit 3
            """);
        File.SetUnixFileMode(Path.Combine(opener, "xdg-open"), (UnixFileMode)Convert.ToInt32("755", 8));
        var path = $"{opener}{Path.PathSeparator}{Environment.GetEnvironmentVariable("PATH")}";
        await using var window = await GameWindow.Open(_folder["data"], environment: ("PATH", path));
        var player = new WindowPlayer(window, _folder["data"]);
        await player.StartFromTheJourney();
        await player.WinTheFirstLevel();
        await player.GoOnTo(level: 2);

        await window.ClickUntil(976, 250, () => window.Process.HasOpened(NavigationRoutes.SettingPopup), "settings");
        var opened = Path.Combine(opener, "opened");
        await window.ClickUntil(540, 1140, () => File.Exists(opened), "the support mail");

        var lines = File.ReadAllLines(opened);
        Assert.Equal("0022", lines[0]);
        Assert.StartsWith("mailto:", Assert.Single(lines[1..]));
        Assert.Equal("700", Convert.ToString((int)File.GetUnixFileMode(_folder["data/logs"]), 8));

        // An opener that fails is told in the game's log, though it ends on another thread.
        await window.Process.WaitForLog("[Desktop] The link could not be opened: xdg-open ended with the code 3");
    }

    // Closing the window, or the system's request to end, is a quit like any other while the start waits.
    [WindowTheory]
    [InlineData("closes the window")]
    [InlineData("is terminated")]
    public async Task AQuitWhileAnotherProgramHoldsTheDatabaseEndsTheGameAtOnce(string quit)
    {
        using var holder = HeldDatabase.Lock(_folder[LocalServicesHost.DatabaseFileName]);
        await using var window = await GameWindow.Open(_folder.Path);

        if (quit == "closes the window")
        {
            window.Close();
        }
        else
        {
            window.Process.Terminate();
        }

        Assert.Equal(0, await window.Process.ExitCode());
        Assert.Empty(window.Process.Errors);
        Assert.Empty(window.Process.LoggedErrors);
        Assert.Contains(window.Process.Output, logged => logged.Contains("[Desktop] Quitting"));
    }

    private static bool IsPainted(SKColor color) => color != SKColors.Black;

    private async Task AssertQuitsInGoodOrder(GameProcess game)
    {
        Assert.Equal(0, await game.ExitCode());
        Assert.Empty(game.Errors);
        var log = File.ReadAllText(_folder["logs/fivefold.log"]);
        Assert.Contains("[Desktop] Quitting", log);
        Assert.False(log.Contains(" ERR "), log);
    }
}
