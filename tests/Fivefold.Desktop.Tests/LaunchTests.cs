using System.Runtime.InteropServices;
using System.Runtime.Versioning;
using Fivefold.Desktop.Launch;
using Fivefold.LocalServices;
using Fivefold.Testing;
using Fivefold.Testing.Windows;

namespace Fivefold.Desktop.Tests;

/// <summary>What the program does before it has a window.</summary>
public sealed class LaunchTests : IDisposable
{
    private readonly TemporaryFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Theory]
    [InlineData("--help", "Usage: Fivefold [--data-dir DIR] [LINK]")]
    [InlineData("--version", "Fivefold 1.")]
    public async Task HelpAndVersionNeedNoDisplay(string argument, string expected)
    {
        await using var game = new GameProcess([argument]);

        Assert.Equal(0, await game.ExitCode());
        Assert.StartsWith(expected, game.Output.First());
    }

    [Theory]
    [InlineData("--data-dir a fivefold://b?c=d")]
    [InlineData("fivefold://b?c=d --data-dir=a")]
    public void TheFolderAndTheLinkComeInAnyOrder(string arguments) => Assert.Equal(
        new CommandLine(DataFolder: "a", Link: "fivefold://b?c=d"), CommandLine.Parse(arguments.Split(' ')));

    [Theory]
    [InlineData("--fast", "Unknown argument \"--fast\"")]
    [InlineData("level3", "Unknown argument \"level3\"")]
    [InlineData("--data-dir", "--data-dir needs a folder")]
    [InlineData("fivefold://a fivefold://b", "Only one link")]
    public Task ABadArgumentIsOneSentence(string arguments, string expected) =>
        AssertRefuses(expected, arguments.Split(' '));

    [Theory]
    [InlineData("{}", "needs a display")]
    // The local services fill a blank address, as they fill an empty one.
    [InlineData(
        """{ "Norvane": { "HostAddress": " " }, "PlayFab": { "Host": " " }, "Reachability": { "PingURL": " " } }""",
        "needs a display")]
    [InlineData("{\n\"a\": oops }", "settings.json is not valid JSON at line 2")]
    [InlineData("[1]", "settings.json cannot be used")]
    [InlineData("""{ "Application": { "Identifier": "a b" } }""", "Application:Identifier")]
    public Task BadSettingsOrNoDisplayAreOneSentence(string settings, string expected)
    {
        File.WriteAllText(_folder["settings.json"], settings);
        return AssertRefuses(expected, "--data-dir", _folder.Path);
    }

    // With no display, a launch that reached its window would end there instead.
    [Theory]
    [InlineData("Ads:ServeTestAds", "maybe", "The setting Ads:ServeTestAds has a value of the wrong kind.")]
    [InlineData("Norvane:CallTimeoutSeconds", "-5", "The setting Norvane:CallTimeoutSeconds must be above 0")]
    [InlineData("Configuration:TimeoutSeconds", "0", "The setting Configuration:TimeoutSeconds must be above 0")]
    [InlineData("Norvane:HostAddress", "not a url", "The setting Norvane:HostAddress must be an https address.")]
    [InlineData("Norvane:HostAddress", "http://a.example", "The setting Norvane:HostAddress must be an https")]
    [InlineData("Reachability:PingURL", "::::", "The setting Reachability:PingURL must be a web address.")]
    [InlineData("Clock:Address", "::::", "The setting Clock:Address must be a web address.")]
    [InlineData("Configuration:CdnHost", "a b", "The setting Configuration:CdnHost must be a host name")]
    [InlineData("Diagnostics:SlowFrameMilliseconds", "slow", "The setting Diagnostics:SlowFrameMilliseconds has")]
    public async Task AWrongSettingEndsTheLaunchBeforeTheWindowAndIsLogged(string key, string value, string expected)
    {
        var variable = SettingsFiles.EnvironmentPrefix + key.Replace(":", "__");
        await using (var game = new GameProcess(["--data-dir", _folder.Path], (variable, value)))
        {
            await game.AssertRefused(expected);
        }

        var log = File.ReadAllText(_folder["logs/fivefold.log"]);
        AssertStartsWithTheVersion(log);
        Assert.Contains($"ERR {expected}", log);
    }

    // As a terminal stopped with Ctrl-S, the console takes neither the log nor the sentence. The program ends all the
    // same, soon, and its log file tells why.
    [Fact]
    public async Task AReasonNotToStartDoesNotWaitForAConsoleThatIsNotBeingRead()
    {
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        using var console = new StalledConsole();
        await using (var game = new GameProcess(["--data-dir", _folder.Path], console))
        {
            Assert.Equal(LaunchException.Failure, await game.ExitCode());
        }

        await console.ReadToTheEnd();
        Assert.Empty(console.Lines);
        var log = File.ReadAllText(_folder["logs/fivefold.log"]);
        AssertStartsWithTheVersion(log);
        Assert.Contains("ERR Fivefold needs a display", log);
    }

    // The scheme is the application identifier, a setting, so a link is only judged once the settings are read.
    [Theory]
    [InlineData("{}", "https://x", "Only fivefold:// links can be opened", LaunchException.BadUsage)]
    [InlineData("{}", "fivefoldx://a", "Only fivefold:// links can be opened", LaunchException.BadUsage)]
    [InlineData("""{ "Application": { "Identifier": "other" } }""", "fivefold://a", "Only other://",
        LaunchException.BadUsage)]
    [InlineData("{}", "FiveFold://a?b=c", "needs a display", LaunchException.Failure)]
    public async Task OnlyALinkOfTheApplicationsOwnSchemeIsAccepted(
        string settings, string link, string expected, int exitCode)
    {
        File.WriteAllText(_folder["settings.json"], settings);
        await using var game = new GameProcess(["--data-dir", _folder.Path, link]);

        await game.AssertRefused(expected);
        Assert.Equal(exitCode, await game.ExitCode());
    }

    [Fact]
    public Task ASettingsFolderIsOneSentence()
    {
        Directory.CreateDirectory(_folder["settings.json"]);
        return AssertRefuses("settings.json cannot be used: it is a folder", "--data-dir", _folder.Path);
    }

    // No permission stops the superuser, but nobody can make a folder inside a file. A link to nothing, as to a disk
    // that is not there, is no file.
    [Theory]
    [InlineData("file/data", "cannot be written to")]
    [InlineData("file", "is a file, not a folder")]
    [InlineData("file/", "is a file, not a folder")]
    [InlineData("link to file/", "is a file, not a folder")]
    [InlineData("link to nowhere", "cannot be written to")]
    [InlineData("link to itself", "cannot be written to")]
    public Task AnUnwritableFolderIsOneSentence(string folder, string expected)
    {
        File.WriteAllText(_folder["file"], "");
        File.CreateSymbolicLink(_folder["link to file"], _folder["file"]);
        File.CreateSymbolicLink(_folder["link to nowhere"], _folder["gone/data"]);
        File.CreateSymbolicLink(_folder["link to itself"], _folder["link to itself"]);
        return AssertRefuses(expected, "--data-dir", _folder[folder]);
    }

    [Fact]
    public Task TheFirstReasonNotToStartIsTheOneTold()
    {
        // The services' database is opened beside the window, and cannot be if it is a folder.
        Directory.CreateDirectory(_folder[LocalServicesHost.DatabaseFileName]);
        return AssertRefuses("needs a display", "--data-dir", _folder.Path);
    }

    // The start may wait a few seconds for another program that holds the database; a quit meanwhile does not.
    [Fact]
    public async Task LeavingDoesNotWaitForTheServicesToStart()
    {
        using var folder = DataFolder.Open(_folder.Path);
        EmbeddedServices services;
        using (HeldDatabase.Lock(folder.PathOf(LocalServicesHost.DatabaseFileName)))
        {
            services = new EmbeddedServices(folder, new RecordingLog());
            services.Dispose();
            Assert.False(services.Starting.IsCompleted);
        }

        // Once the other program lets go the start goes on, and what it started is still closed.
        await services.Starting;
        services.Dispose();
    }

    [Fact]
    public async Task AFolderThatExistsKeepsItsModeAndANewOneIsTheOwnersAlone()
    {
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        string[] players = ["players", "players/photos", "players/notes.txt"];
        Directory.CreateDirectory(_folder["players/photos"]);
        File.WriteAllText(_folder["players/notes.txt"], "");
        foreach (var (path, mode) in players.Zip(["755", "751", "644"]))
        {
            File.SetUnixFileMode(_folder[path], (UnixFileMode)Convert.ToInt32(mode, 8));
        }

        // Without a display the program stops before its window, once it has taken the folder.
        foreach (var folder in new[] { _folder["players"], _folder["new/data"] })
        {
            await AssertRefuses("needs a display", "--data-dir", folder);
        }

        Assert.Equal(["755", "751", "644"], players.Select(ModeOf));
        Assert.Equal("700", ModeOf("new/data"));
    }

    [Fact]
    public async Task TheDataFolderBelongsToOneUserAndOneCopy()
    {
        using (var first = DataFolder.Open(_folder["data"]))
        {
            await AssertRefuses("already running", "--data-dir", first.FullPath);
        }

        using var next = DataFolder.Open(_folder["data"]);
        if (!OperatingSystem.IsWindows())
        {
            Assert.Equal("700", Convert.ToString((int)File.GetUnixFileMode(next.FullPath), 8));
        }
    }

    /// <summary>Checks that the log starts as every log does, with what wrote it.</summary>
    internal static void AssertStartsWithTheVersion(string log) => Assert.EndsWith(
        $" INF [Desktop] Fivefold {ThisComputer.Version} on {RuntimeInformation.OSDescription}", log.Split('\n')[0]);

    [UnsupportedOSPlatform("windows")]
    private string ModeOf(string path) => Convert.ToString((int)File.GetUnixFileMode(_folder[path]), 8);

    private static async Task AssertRefuses(string expected, params string[] arguments)
    {
        await using var game = new GameProcess(arguments);
        await game.AssertRefused(expected);
    }
}
