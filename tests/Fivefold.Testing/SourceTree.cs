namespace Fivefold.Testing;

/// <summary>The clone that the running tests or benchmarks were built in.</summary>
public static class SourceTree
{
    public static string FindRoot()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Combine(folder.FullName, "Fivefold.slnx")))
        {
            folder = folder.Parent ?? throw new DirectoryNotFoundException("This must run inside the source tree.");
        }

        return folder.FullName;
    }
}
