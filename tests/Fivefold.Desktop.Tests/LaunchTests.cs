using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;
using System.Runtime.Versioning;
using System.Text;
using Fivefold.Desktop.Launch;
using Fivefold.Engine.Platform;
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
        new CommandLine(DataFolder: "a", Link: "fivefold://b?c=d"),
        CommandLine.Parse(arguments.Split(' '), ThisComputer.Platform));

    [Theory]
    [InlineData("--fast", "Unknown argument \"--fast\"")]
    [InlineData("level3", "Unknown argument \"level3\"")]
    [InlineData("--data-dir", "--data-dir needs a folder")]
    [InlineData("fivefold://a fivefold://b", "Only one link")]
    public Task ABadArgumentIsOneSentence(string arguments, string expected) =>
        AssertRefuses(expected, arguments.Split(' '));

    // The runtime reads a byte that is not UTF-8 as a replacement character, which would name another folder; the
    // character itself is a name like any other, but does not vouch for another name that reads alike. Only the shell
    // can pass such bytes, which no string here can hold.
    private const string Twice = @"--data-dir ""$(printf '%s/bad\357\277\275name' ""$1"")"" --data-dir ";

    [Theory]
    [InlineData(@"bad\377name", "--data-dir ", "is not valid UTF-8; rename it or choose another with --data-dir.", 2)]
    [InlineData(@"bad\377name", "--data-dir=", "is not valid UTF-8; rename it or choose another with --data-dir.", 2)]
    [InlineData(@"good\357\277\275name", "--data-dir ", "needs a display", 1)]
    [InlineData(@"bad\377name", Twice, "is not valid UTF-8; rename it or choose another with --data-dir.", 2)]
    public async Task AFolderNameThatIsNotUtf8IsRefused(string name, string option, string expected, int exitCode)
    {
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        var program = Path.Combine(AppContext.BaseDirectory, "Fivefold.dll");
        var command = $"exec dotnet \"$0\" {option}\"$(printf '%s/{name}' \"$1\")\"";
        var start = new ProcessStartInfo("/bin/sh", ["-c", command, program, _folder.Path])
        {
            RedirectStandardError = true,
            Environment = { ["DISPLAY"] = "", ["WAYLAND_DISPLAY"] = "" },
        };
        using var game = Process.Start(start)!;
        var errors = await game.StandardError.ReadToEndAsync();
        await game.WaitForExitAsync();

        Assert.Equal(exitCode, game.ExitCode);
        Assert.Contains(expected, Assert.Single(errors.Split('\n', StringSplitOptions.RemoveEmptyEntries)));
        string[] made = exitCode == 1 ? ["good\uFFFDname"] : [];
        Assert.Equal(made, Directory.GetDirectories(_folder.Path).Select(Path.GetFileName));
    }

    // Elsewhere no byte of a name is lost, and the file of Linux that keeps them, where a layer that runs the Windows
    // build provides it, holds another program's command line: that of this test, in which the name is not found.
    [Theory]
    [InlineData(PlatformKind.WindowsPlayer, true)]
    [InlineData(PlatformKind.MacPlayer, true)]
    [InlineData(PlatformKind.LinuxPlayer, false)]
    public void ANameWithTheReplacementCharacterIsAskedOfTheArgumentsThatLinuxKeepsAlone(
        PlatformKind platform, bool accepted)
    {
        string[] arguments = ["--data-dir", "good\uFFFDname"];

        var parsing = Record.Exception(() => CommandLine.Parse(arguments, platform));

        Assert.Equal(accepted || !File.Exists("/proc/self/cmdline"), parsing is null);
    }

    // A program that is started with a standard stream closed cannot say anything there, and ends as it would otherwise.
    [Theory]
    [InlineData("--version", ">&-", 0)]
    [InlineData("--help", ">&-", 0)]
    [InlineData("--bogus", "2>&-", LaunchException.BadUsage)]
    public async Task AClosedStreamTakesNothingAndTheExitCodeIsAsUsual(string argument, string closing, int exitCode)
    {
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        var program = Path.Combine(AppContext.BaseDirectory, "Fivefold.dll");
        var start = new ProcessStartInfo("/bin/sh", ["-c", $"exec dotnet \"$0\" \"$1\" {closing}", program, argument])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        using var game = Process.Start(start)!;
        var said = await Task.WhenAll(game.StandardOutput.ReadToEndAsync(), game.StandardError.ReadToEndAsync());
        await game.WaitForExitAsync();

        Assert.Equal(exitCode, game.ExitCode);
        Assert.DoesNotContain("Unhandled exception", string.Concat(said));
    }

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

    // Another account could plant links where the game writes, and have it write through them to the player's files.
    // The superuser alone can give a folder away, so those rows need it.
    [Theory]
    [SuperuserInlineData("700", "nobody", "can be changed by the account nobody;")]
    [InlineData("777", null, "can be changed by every account on this computer;")]
    [SuperuserInlineData("775", "root:users", "can be changed by the accounts of the group users;")]
    [InlineData("1777", null, "is shared by all users;")]
    public async Task AFolderThatOtherAccountsCanChangeIsRefusedBeforeAnythingIsWritten(
        string mode, string? owner, string expected)
    {
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        var shared = _folder["shared"];
        Directory.CreateDirectory(shared);
        Directory.CreateDirectory(_folder["elsewhere"]);
        File.WriteAllText(_folder["notes.txt"], "the player's");
        File.CreateSymbolicLink(Path.Combine(shared, "preferences.json.pending"), _folder["notes.txt"]);
        Directory.CreateSymbolicLink(Path.Combine(shared, "logs"), _folder["elsewhere"]);
        File.SetUnixFileMode(shared, (UnixFileMode)Convert.ToInt32(mode, 8));
        if (owner is not null)
        {
            await ChangeOwner(shared, owner);
        }

        await AssertRefuses(expected, "--data-dir", shared);

        Assert.Equal(mode, ModeOf("shared"));
        Assert.Equal(2, Directory.EnumerateFileSystemEntries(shared).Count());
        Assert.Empty(Directory.EnumerateFileSystemEntries(_folder["elsewhere"]));
        Assert.Equal("the player's", File.ReadAllText(_folder["notes.txt"]));
    }

    // An account that can change a folder above the data folder can move the data folder away while the game runs and
    // put its own, or a link, in its place. A link on the way leads to the folders that are judged. The overflow id is
    // an account like any other outside a sandbox. Another account's rows need the superuser.
    [Theory]
    [InlineData("777", null, "above/data", "lies in {0}, which can be changed by every account on this computer;")]
    [SuperuserInlineData(
        "755", "4343", "above/data", "lies in {0}, which can be changed by the account with the id 4343;")]
    [SuperuserInlineData("755", "65534", "above/data", "lies in {0}, which can be changed by the account ")]
    [InlineData("777", null, "link/data", "lies in {0}, which can be changed by every account on this computer;")]
    [InlineData("1777", null, "link/data", "needs a display")]
    public async Task AFolderInOneThatOtherAccountsCanChangeIsRefusedBeforeAnythingIsWritten(
        string mode, string? owner, string folder, string expected)
    {
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        var above = _folder["above"];
        Directory.CreateDirectory(above);
        Directory.CreateSymbolicLink(_folder["link"], above);
        File.SetUnixFileMode(above, (UnixFileMode)Convert.ToInt32(mode, 8));
        if (owner is not null)
        {
            await ChangeOwner(above, owner);
        }

        await AssertRefuses(string.Format(CultureInfo.InvariantCulture, expected, above), "--data-dir", _folder[folder]);

        Assert.Equal(mode, ModeOf("above"));
        string[] made = expected == "needs a display" ? ["data"] : [];
        Assert.Equal(made, Directory.EnumerateFileSystemEntries(above).Select(Path.GetFileName));
    }

    // An access list can let other accounts and groups write where the mode shows the group bits of its mask, which
    // limits every entry that names someone and the folder's own group's. Any account may give its own folders a list.
    [Theory]
    [InlineData("above/data", null, "user::rwx,user:4343:rwx,group::r-x,mask::rwx,other::r-x",
        "The data folder {0} can be changed by the account with the id 4343;")]
    [InlineData("above/data", null, "user::rwx,group::r-x,group:4343:rwx,mask::rwx,other::---",
        "The data folder {0} can be changed by the accounts of the group with the id 4343;")]
    [InlineData("above", null, "user::rwx,user:4343:rwx,group::r-x,mask::rwx,other::r-x",
        "lies in {0}, which can be changed by the account with the id 4343;")]
    [InlineData("above/data", null, "user::rwx,user:4343:rwx,group::r-x,mask::r-x,other::r-x", "needs a display")]
    [InlineData(
        "above", null, "user::rwx,user:me:rwx,user:4343:r-x,group::r-x,mask::rwx,other::r-x", "needs a display")]
    [SuperuserInlineData("above/data", "users", "user::rwx,user:me:rwx,group::r-x,mask::rwx,other::r-x",
        "needs a display")]
    [SuperuserInlineData(
        "above/data", null, "user::rwx,group::r-x,group:0:rwx,mask::rwx,other::r-x", "needs a display")]
    public async Task AFolderThatAnAccessListLetsAnotherAccountChangeIsRefusedBeforeAnythingIsWritten(
        string folder, string? group, string list, string expected)
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        Directory.CreateDirectory(_folder["above/data"]);
        if (group is not null)
        {
            await ChangeOwner(_folder[folder], $":{group}");
        }

        AccessLists.Set(_folder[folder], list);

        var told = string.Format(CultureInfo.InvariantCulture, expected, _folder[folder]);
        await AssertRefuses(told, "--data-dir", _folder["above/data"]);
        Assert.Equal(expected == "needs a display", Directory.EnumerateFileSystemEntries(_folder["above/data"]).Any());
    }

    // A default access list is what the system gives each folder and file made in that folder, in place of the creation
    // mask. All that the game makes below one, the folders on the way to its own among them, is the player's alone.
    [Theory]
    [InlineData("user::rwx,user:4343:rwx,group::r-x,mask::rwx,other::r-x")]
    [InlineData("user::rwx,group::r-x,other::r-x")]
    public async Task WhatTheGameMakesInAFolderWithADefaultAccessListIsThePlayersAlone(string list)
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        Directory.CreateDirectory(_folder["above"]);
        AccessLists.Set(_folder["above"], list, AccessLists.Default);

        await AssertRefuses("needs a display", "--data-dir", _folder["above/made/data"]);

        var made = Directory.GetFileSystemEntries(_folder["above/made"], "*", SearchOption.AllDirectories);
        Assert.Contains(_folder["above/made/data/services.db"], made);
        foreach (var path in made.Append(_folder["above/made"]))
        {
            var others = File.GetUnixFileMode(path) & (UnixFileMode)0b000_111_111;
            Assert.Equal((path, UnixFileMode.None, null), (path, others, UnixAccounts.AccessListOf(path)));
        }
    }

    // An older build, started with a creation mask of 002 and a main group that others share, left the player's folders
    // open to that group. Where only the modes of the player's own folders let others in, the player is told which
    // ones to close to keep the progress, and closing them is enough. Another account's folder is no such one.
    [Theory]
    [SuperuserInlineData("775 775 775", null, "users",
        "The data folder {2} lies in {1}, which can be changed by the accounts of the group users; choose one of your "
        + "own with --data-dir. To keep your progress, it is enough to remove the write permission of everyone but "
        + "you from {0}, {1} and {2}.")]
    [InlineData("755 777 700", null, null,
        "The data folder {2} lies in {1}, which can be changed by every account on this computer; choose one of your "
        + "own with --data-dir. To keep your progress, it is enough to remove the write permission of everyone but "
        + "you from {1}.")]
    [InlineData("755 755 777", null, null,
        "The data folder {2} can be changed by every account on this computer; choose one of your own with "
        + "--data-dir. To keep your progress, it is enough to remove the write permission of everyone but you "
        + "from {2}.")]
    [SuperuserInlineData("777 755 755", "4343", null,
        "The data folder {2} lies in {1}, which can be changed by the account with the id 4343; choose one of your "
        + "own with --data-dir.")]
    public async Task APlayersOwnFolderThatItsModeOpensToOthersIsRefusedWithHowToKeepTheProgress(
        string modes, string? ownerOfShare, string? group, string expected)
    {
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        string[] folders = [.. new[] { ".local", ".local/share", ".local/share/Fivefold" }.Select(
            folder => Path.Combine(_folder["home"], folder))];
        Directory.CreateDirectory(folders[^1]);
        File.WriteAllText(Path.Combine(folders[^1], "settings.json"), "{}");
        foreach (var (folder, mode) in folders.Zip(modes.Split(' ')))
        {
            File.SetUnixFileMode(folder, (UnixFileMode)Convert.ToInt32(mode, 8));
            if (group is not null)
            {
                await ChangeOwner(folder, $":{group}");
            }
        }

        if (ownerOfShare is not null)
        {
            await ChangeOwner(folders[1], ownerOfShare);
        }

        (string, string)[] home = [("HOME", _folder["home"]), ("XDG_DATA_HOME", "")];
        await using (var game = new GameProcess([], home))
        {
            Assert.Equal(LaunchException.Failure, await game.ExitCode());
            Assert.Equal(string.Format(CultureInfo.InvariantCulture, expected, folders), Assert.Single(game.Errors));
        }

        var told = expected.Split("To keep").Skip(1).SingleOrDefault();
        if (told is not null)
        {
            foreach (var folder in folders.Where((_, index) => told.Contains($"{{{index}}}", StringComparison.Ordinal)))
            {
                const UnixFileMode OthersWrite = UnixFileMode.GroupWrite | UnixFileMode.OtherWrite;
                File.SetUnixFileMode(folder, File.GetUnixFileMode(folder) & ~OthersWrite);
            }

            await using var again = new GameProcess([], home);
            await again.AssertRefused("needs a display");
            Assert.Equal("{}", File.ReadAllText(Path.Combine(folders[^1], "settings.json")));
        }
    }

    // A user namespace shows each owner that it does not map as the overflow id. A sandbox that maps the player alone
    // shows every other account so; a rootless container maps a range that holds the overflow id itself, and shows
    // the host's superuser so. Neither is an account that the player can act as from within, so a folder above the
    // data folder that shows so, by its owner or its group, is the system's. The data folder itself must still be the
    // player's, and the accounts that the namespace maps are other accounts as before.
    [SuperuserTheory(inUserNamespaces: true)]
    [InlineData("4242 4242 1", "755", "0:0", false, "needs a display")]
    [InlineData("0 100000 65536", "755", "0:0", false, "needs a display")]
    [InlineData("0 100000 65536", "775", "0:0", false, "needs a display")]
    [InlineData("0 100000 65536", "777", "0:0", false, "lies in {0}, which can be changed by every account on this")]
    [InlineData("0 100000 65536", "755", "104343:0", false, "lies in {0}, which can be changed by the account with")]
    [InlineData("0 100000 65536", "775", "0:104343", false, "lies in {0}, which can be changed by the accounts of the")]
    [InlineData("0 100000 65536", "755", "0:0", true, "The data folder {0} can be changed by the account nobody;")]
    public async Task InAUserNamespaceTheFoldersOfAccountsOutsideItAreTheSystems(
        string map, string mode, string owner, bool inHome, string expected)
    {
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        var home = _folder["home"];
        var player = _folder["home/player"];
        var playerOnTheHost = map.Split(' ')[1];
        Directory.CreateDirectory(player);
        File.SetUnixFileMode(_folder.Path, (UnixFileMode)Convert.ToInt32("755", 8));
        File.SetUnixFileMode(home, (UnixFileMode)Convert.ToInt32(mode, 8));
        await ChangeOwner(home, owner);
        await ChangeOwner(player, $"{playerOnTheHost}:{playerOnTheHost}");

        var errors = await RunInUserNamespace(map, player, inHome ? ["--data-dir", home] : []);

        Assert.Contains(string.Format(CultureInfo.InvariantCulture, expected, home), errors);
        var starts = expected == "needs a display";
        Assert.Equal(starts, File.Exists(_folder["home/player/.local/share/Fivefold/lock"]));
        Assert.Equal(starts ? 1 : 0, Directory.EnumerateFileSystemEntries(player).Count());
    }

    // The game opens its files in the folder that a link led to at the start, which the link's owner cannot change.
    [Fact]
    public void TheDataFolderIsWhereALinkLedAtTheStart()
    {
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        Directory.CreateDirectory(_folder["mine"]);
        Directory.CreateDirectory(_folder["theirs/data"]);
        Directory.CreateSymbolicLink(_folder["link"], _folder["mine"]);

        using var folder = DataFolder.Open(_folder["link/data"]);
        File.Delete(_folder["link"]);
        Directory.CreateSymbolicLink(_folder["link"], _folder["theirs"]);
        File.WriteAllText(folder.PathOf("preferences.json"), "{}");

        Assert.True(File.Exists(_folder["mine/data/preferences.json"]));
        Assert.Empty(Directory.EnumerateFileSystemEntries(_folder["theirs/data"]));
    }

    // The shared temporary folder itself is no data folder, though every account's own folder inside it may be.
    [Fact]
    public Task TheSharedTemporaryFolderIsRefused() => OperatingSystem.IsWindows()
        ? Task.CompletedTask
        : AssertRefuses("The folder /tmp is shared by all users;", "--data-dir", "/tmp");

    // A group of the player's own name, with nobody else in it, is how many systems give each account its files. The
    // superuser's group holds the superuser alone.
    [SuperuserFact]
    public async Task AFolderThatOnlyThePlayersOwnGroupMayWriteIsTheirs()
    {
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        Directory.CreateDirectory(_folder["own"]);
        File.SetUnixFileMode(_folder["own"], (UnixFileMode)Convert.ToInt32("775", 8));
        await ChangeOwner(_folder["own"], "root:root");

        await AssertRefuses("needs a display", "--data-dir", _folder["own"]);
        Assert.Equal("775", ModeOf("own"));
    }

    // SQLite opens paths of up to 512 bytes, and its journal has the longest name in the folder. Names of two bytes a
    // letter show that it is bytes that count.
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public async Task AFolderWhosePathIsTooLongForTheDatabaseIsRefusedBeforeAnythingIsWritten(int beyond)
    {
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        var journal = $"/{LocalServicesHost.DatabaseFileName}-journal";
        var length = 512 + beyond - Encoding.UTF8.GetByteCount(_folder.Path + journal);
        var wide = (length - 2) / 101;
        var folder = _folder.Path + string.Concat(Enumerable.Repeat($"/{new string('ä', 50)}", wide))
            + $"/{new string('a', length - (101 * wide) - 1)}";

        if (beyond == 0)
        {
            using (DataFolder.Open(folder))
            {
                LocalServicesHost.Start(new(folder, LocalServicesOptions.ShippedContentFolder, new RecordingLog(),
                    TimeProvider.System)).Dispose();
            }

            return;
        }

        await AssertRefuses("is too long for its database; choose a shorter one", "--data-dir", folder);
        Assert.Empty(Directory.EnumerateFileSystemEntries(_folder.Path));
    }

    // SQLite measures the path that the links lead to.
    [Fact]
    public async Task ALinkToAFolderWhosePathIsTooLongForTheDatabaseIsRefused()
    {
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        var far = Path.Combine(_folder.Path, new string('a', 200), new string('b', 200), new string('c', 100));
        Directory.CreateDirectory(far);
        Directory.CreateSymbolicLink(_folder["near"], far);

        await AssertRefuses("is too long for its database; choose a shorter one", "--data-dir", _folder["near"]);
        Assert.Empty(Directory.EnumerateFileSystemEntries(far));
    }

    /// <summary>Checks that the log starts as every log does, with what wrote it, and says that only there.</summary>
    internal static void AssertStartsWithTheVersion(string log)
    {
        var version = $" INF [Desktop] Fivefold {ThisComputer.Version} on {RuntimeInformation.OSDescription}";
        var lines = log.Split(Environment.NewLine);
        Assert.EndsWith(version, lines[0]);
        Assert.Single(lines, line => line.EndsWith(version));
    }

    [UnsupportedOSPlatform("windows")]
    private string ModeOf(string path) => Convert.ToString((int)File.GetUnixFileMode(_folder[path]), 8);

    private static async Task ChangeOwner(string path, string owner) => Assert.True(await Runs("chown", [owner, path]));

    private static async Task<bool> Runs(string program, string[] arguments)
    {
        using var run = Process.Start(new ProcessStartInfo(program, arguments) { RedirectStandardError = true })!;
        await run.StandardError.ReadToEndAsync();
        await run.WaitForExitAsync();
        return run.ExitCode == 0;
    }

    /// <summary>
    /// Runs the built program in a user namespace of the map, as the first account that the map names and with the home
    /// given, and returns what it said on standard error.
    /// </summary>
    /// <remarks>
    /// The account of the host makes the namespace, as a rootless container's does, and the superuser writes its map
    /// from outside, which only the superuser may do for a range; the program waits for it.
    /// </remarks>
    private static async Task<string> RunInUserNamespace(string map, string home, string[] arguments)
    {
        var host = map.Split(' ')[1];
        var program = Path.Combine(AppContext.BaseDirectory, "Fivefold.dll");
        string[] waiting = ["/bin/sh", "-c", "echo; read -r _; exec \"$@\"", "sh", "dotnet", program, .. arguments];
        var start = new ProcessStartInfo(
            "setpriv", [$"--reuid={host}", $"--regid={host}", "--clear-groups", "unshare", "--user", .. waiting])
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            Environment = { ["DISPLAY"] = "", ["WAYLAND_DISPLAY"] = "", ["HOME"] = home, ["XDG_DATA_HOME"] = "" },
        };

        using var game = Process.Start(start)!;
        var errors = game.StandardError.ReadToEndAsync();
        await game.StandardOutput.ReadLineAsync().WaitAsync(Eventually.Patience);
        foreach (var kind in new[] { "uid_map", "gid_map" })
        {
            File.WriteAllBytes($"/proc/{game.Id}/{kind}", Encoding.ASCII.GetBytes(map));
        }

        game.StandardInput.Close();
        await game.StandardOutput.ReadToEndAsync();
        await game.WaitForExitAsync().WaitAsync(Eventually.Patience);
        return await errors;
    }

    private static async Task AssertRefuses(string expected, params string[] arguments)
    {
        await using var game = new GameProcess(arguments);
        await game.AssertRefused(expected);
    }
}
