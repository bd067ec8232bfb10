namespace Fivefold.Sdks.Attribution;

/// <summary>What <see cref="LocalAttribution"/> says about the install. All empty, the install is organic.</summary>
public sealed class LocalAttributionSettings
{
    public string MediaSource { get; init; } = "";

    public string Campaign { get; init; } = "";

    public string Referrer { get; init; } = "";
}
