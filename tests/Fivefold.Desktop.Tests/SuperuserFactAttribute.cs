namespace Fivefold.Desktop.Tests;

/// <summary>
/// A test that only the superuser can run, as one that gives a folder to another account. Run by another account it is
/// skipped, or under CI, which runs as the superuser, fails.
/// </summary>
public sealed class SuperuserFactAttribute : FactAttribute
{
    public SuperuserFactAttribute() => Skip = WhyNot();

    /// <summary>The reason to skip, or none.</summary>
    internal static string? WhyNot() =>
        Environment.IsPrivilegedProcess || Environment.GetEnvironmentVariable("CI") == "true"
            ? null
            : "Only the superuser can give a folder to another account or act as one.";
}
