namespace Fivefold.Game.Shell.Debugging;

/// <summary>The section "DebugLink" of the settings.</summary>
public sealed record DebugLinkSettings
{
    public const string Section = "DebugLink";

    /// <summary>What follows the application's scheme in a debug link.</summary>
    public string PathWord { get; init; } = "";

    // An empty word would make every link of the application a debug link.
    internal string? FindProblem() =>
        string.IsNullOrWhiteSpace(PathWord) ? $"{nameof(PathWord)} must not be empty" : null;
}
