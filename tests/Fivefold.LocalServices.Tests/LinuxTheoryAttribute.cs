namespace Fivefold.LocalServices.Tests;

/// <summary>Cases that only Linux can tell.</summary>
public sealed class LinuxTheoryAttribute : TheoryAttribute
{
    public LinuxTheoryAttribute() => Skip = OperatingSystem.IsLinux() ? null : "Only Linux tells who holds a connection.";
}
