namespace Fivefold.Game.Contracts.Configuration;

/// <summary>Where remote configuration comes from, over HTTPS. A host is a name with an optional port.</summary>
public sealed record ConfigHostSettings
{
    public const string Section = "Configuration";

    public string CdnHost { get; init; } = "";

    /// <summary>The origin behind the CDN, which also serves downloadable content.</summary>
    public string StorageHost { get; init; } = "";

    /// <summary>How long one download may take before it counts as a connection failure.</summary>
    public double TimeoutSeconds { get; init; } = 20;

    /// <summary>What is wrong with these settings, or null.</summary>
    public string? FindProblem() =>
        !IsHost(CdnHost) ? $"{nameof(CdnHost)} must be a host name, without scheme or path"
        : !IsHost(StorageHost) ? $"{nameof(StorageHost)} must be a host name, without scheme or path"
        : TimeoutSeconds is not (> 0 and <= 3600) ? $"{nameof(TimeoutSeconds)} must be above 0 and at most 3600"
        : null;

    // A blank host is one that the local services fill.
    private static bool IsHost(string host) =>
        string.IsNullOrWhiteSpace(host)
        || (Uri.TryCreate($"https://{host}/", UriKind.Absolute, out var address)
            && address is { PathAndQuery: "/", Fragment: "", UserInfo: "" });
}
