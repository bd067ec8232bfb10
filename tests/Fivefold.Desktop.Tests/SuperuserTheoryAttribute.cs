using System.Diagnostics;

namespace Fivefold.Desktop.Tests;

/// <summary>
/// A table of tests that only the superuser can run, skipped or failed as <see cref="SuperuserFactAttribute"/> is.
/// </summary>
public sealed class SuperuserTheoryAttribute : TheoryAttribute
{
    // A container may deny even the superuser a namespace of its own.
    private static readonly Lazy<string?> NoNamespace = new(() =>
    {
        try
        {
            using var probe = Process.Start(new ProcessStartInfo("unshare", ["--user", "true"])
            {
                RedirectStandardError = true,
            })!;
            probe.StandardError.ReadToEnd();
            probe.WaitForExit();
            return probe.ExitCode == 0 ? null : "This machine lets no process make a user namespace.";
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return "unshare is not installed.";
        }
    });

    /// <param name="inUserNamespaces">Whether the tests run the game in user namespaces of their own.</param>
    public SuperuserTheoryAttribute(bool inUserNamespaces = false) => Skip = SuperuserFactAttribute.WhyNot()
        ?? (inUserNamespaces && Environment.GetEnvironmentVariable("CI") != "true" ? NoNamespace.Value : null);
}
