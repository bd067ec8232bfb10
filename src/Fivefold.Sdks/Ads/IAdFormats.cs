namespace Fivefold.Sdks.Ads;

/// <summary>The callbacks that every ad format has.</summary>
public interface IAdFormat
{
    event Action<AdInfo>? Loaded;

    event Action<AdError>? LoadFailed;

    event Action<AdInfo>? Clicked;

    event Action<AdInfo>? RevenuePaid;
}

/// <summary>A strip that stays on screen and loads a new ad from time to time.</summary>
public interface IBannerAds : IAdFormat
{
    /// <summary>Creates the banner and loads its first ad.</summary>
    void Create(string adUnitId, BannerPosition position);

    void Show(string adUnitId);

    void Hide(string adUnitId);

    void StartAutoRefresh(string adUnitId);

    void StopAutoRefresh(string adUnitId);

    void SetExtraParameter(string adUnitId, string key, string value);
}

/// <summary>Full-screen ads. Every show ends in <see cref="Hidden"/> or <see cref="DisplayFailed"/>.</summary>
public interface IInterstitialAds : IAdFormat
{
    event Action<AdInfo>? Displayed;

    event Action<AdError>? DisplayFailed;

    event Action<AdInfo>? Hidden;

    bool IsReady(string adUnitId);

    void Load(string adUnitId);

    void Show(string adUnitId, string? placement = null);
}

/// <summary>Where a banner sits.</summary>
public enum BannerPosition
{
    TopCenter,
}
