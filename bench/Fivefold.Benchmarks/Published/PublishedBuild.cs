using System.Diagnostics;
using Fivefold.Testing;

namespace Fivefold.Benchmarks.Published;

/// <summary>Publishes the game from the source tree that these benchmarks were built in.</summary>
internal static class PublishedBuild
{
    /// <summary>Returns the published folder.</summary>
    public static async Task<string> Make()
    {
        var root = SourceTree.FindRoot();
        var folder = Path.Combine(root, "artifacts", "benchmarked");
        var project = Path.Combine(root, "src", "Fivefold.Desktop");
        using var publishing = Process.Start(
            "dotnet", ["publish", project, "--output", folder, "--verbosity", "quiet", "--disable-build-servers"]);
        await publishing.WaitForExitAsync();
        return publishing.ExitCode == 0 ? folder : throw new IOException("The game could not be published.");
    }
}
