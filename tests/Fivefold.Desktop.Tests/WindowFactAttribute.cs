namespace Fivefold.Desktop.Tests;

/// <summary>A test on a virtual screen. Without the tools for one it is skipped, or under CI fails.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute() => Skip = WhyNot();

    /// <summary>The reason to skip, or none.</summary>
    internal static string? WhyNot()
    {
        var folders = (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator);
        var missing = Array.Find(
            ["Xvfb", "xdotool"], tool => !folders.Any(folder => File.Exists(Path.Combine(folder, tool))));
        return missing is not null && Environment.GetEnvironmentVariable("CI") != "true"
            ? $"{missing} is not installed."
            : null;
    }
}
