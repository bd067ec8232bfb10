namespace Fivefold.Sdks.Ads.Local;

/// <summary>How <see cref="LocalAdSdk"/> answers requests.</summary>
public sealed class LocalAdSettings
{
    /// <summary>Whether requests are filled with test ads. Otherwise each reports no fill and nothing shows.</summary>
    public bool ServeTestAds { get; init; }
}
