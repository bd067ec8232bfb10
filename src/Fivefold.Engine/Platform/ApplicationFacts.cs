namespace Fivefold.Engine.Platform;

/// <summary>What the host tells about this build and this launch.</summary>
public sealed class ApplicationFacts
{
    /// <summary>The package identifier, which is also the scheme of the application's links.</summary>
    public required string Identifier { get; set; }

    public required string Version { get; set; }

    public bool IsDebugBuild { get; set; }

    /// <summary>The link that opened the application; empty after an ordinary start.</summary>
    public string LaunchUrl { get; set; } = "";
}
