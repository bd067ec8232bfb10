using Fivefold.Game.Core.Helpers;

namespace Fivefold.Game.Shell.Common.Reachability;

/// <summary>The section "Reachability" of the settings.</summary>
public sealed record ReachabilitySettings
{
    public const string Section = "Reachability";

    /// <summary>An address that answers a plain GET quickly.</summary>
    public string PingURL { get; init; } = "";

    // A blank address is one that the local services fill.
    internal string? FindProblem() =>
        WebAddress.IsBlankOrWeb(PingURL) ? null : $"{nameof(PingURL)} must be a web address";
}
