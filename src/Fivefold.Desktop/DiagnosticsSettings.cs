namespace Fivefold.Desktop;

/// <summary>The section "Diagnostics" of the settings.</summary>
internal sealed record DiagnosticsSettings
{
    public const string Section = "Diagnostics";

    /// <summary>A frame that takes longer than this to step, draw and show is logged; 0 logs none.</summary>
    public double SlowFrameMilliseconds { get; init; }
}
