namespace Fivefold.Desktop.Launch;

/// <summary>A reason not to start that the player can put right. The message is one plain sentence.</summary>
public sealed class LaunchException(string sentence, int exitCode = LaunchException.Failure) : Exception(sentence)
{
    public const int Failure = 1;
    public const int BadUsage = 2;

    public int ExitCode { get; } = exitCode;

    /// <summary>Joins what failed and the system's reason, which may run to several lines, into one sentence.</summary>
    public static LaunchException Because(string what, string? reason)
    {
        var first = (reason ?? "").Split(["\n", ". "], StringSplitOptions.None)[0].TrimEnd('.', '\r', ' ');
        return new LaunchException(first.Length == 0 ? $"{what}." : $"{what}: {first}.");
    }
}
