namespace Fivefold.Desktop.Tests.Fixtures;

/// <summary>A test that needs a virtual screen: skipped without the tools for one, except under CI, where it fails.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        var folders = (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator);
        var missing = Array.Find(
            ["Xvfb", "xdotool"], tool => !folders.Any(folder => File.Exists(Path.Combine(folder, tool))));
        if (missing is not null && Environment.GetEnvironmentVariable("CI") != "true")
        {
            Skip = $"{missing} is not installed.";
        }
    }
}
