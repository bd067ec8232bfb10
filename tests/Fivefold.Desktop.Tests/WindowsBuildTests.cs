using System.Diagnostics;
using System.Reflection.PortableExecutable;
using Fivefold.Testing;

namespace Fivefold.Desktop.Tests;

/// <summary>What the Windows build is, read from the program file, since no Windows machine runs the tests.</summary>
public sealed class WindowsBuildTests : IDisposable
{
    private readonly TemporaryFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    // A console program started from the desktop opens a console beside the game, and closing it ends the game.
    [Fact]
    public async Task TheWindowsBuildIsAWindowedProgram()
    {
        await Publish("win-x64");

        using var program = new PEReader(File.OpenRead(_folder["win-x64/Fivefold.exe"]));
        Assert.Equal(Subsystem.WindowsGui, program.PEHeaders.PEHeader!.Subsystem);
    }

    /// <summary>
    /// Publishes the game as the README says, but without the runtime and precompiled code: the launcher, which alone
    /// says what kind of program it is, is the same with them, and leaving them out saves fetching and building them.
    /// </summary>
    private async Task Publish(string runtime)
    {
        string[] arguments =
        [
            "publish", Path.Combine(SourceTree.FindRoot(), "src/Fivefold.Desktop"), "--runtime", runtime,
            "--self-contained", "false", "-p:PublishReadyToRun=false", "-nodeReuse:false",
            // A folder of its own, so that the build of the tests that are running stays as it is.
            "--artifacts-path", _folder["artifacts"], "--output", _folder[runtime],
        ];
        var start = new ProcessStartInfo("dotnet", arguments) { RedirectStandardOutput = true };
        using var publish = Process.Start(start)!;
        var output = publish.StandardOutput.ReadToEndAsync();
        await publish.WaitForExitAsync().WaitAsync(TimeSpan.FromMinutes(5));
        Assert.True(publish.ExitCode == 0, await output);
    }
}
