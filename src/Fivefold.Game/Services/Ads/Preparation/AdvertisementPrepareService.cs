namespace Fivefold.Game.Services.Ads.Preparation;

/// <summary>Has a format's provider prepare a request, and announces when it has.</summary>
public sealed class AdvertisementPrepareService(IExtraAdBannerInfoProvider banner, IExtraAdInterInfoProvider inter)
{
    public event Action? OnBannerPrepared;

    public event Action? OnInterstitialPrepared;

    public void PrepareBanner(string adUnitId) => Prepare(banner, RaiseBannerPrepared);

    public void PrepareInterstitial(string adUnitId) => Prepare(inter, RaiseInterstitialPrepared);

    private static void Prepare(IExtraAdvertisementInfoProvider provider, Action announce)
    {
        // Chained once only, so that each preparation is announced once.
        provider.OnPrepared -= announce;
        provider.OnPrepared += announce;
        provider.Prepare();
    }

    private void RaiseBannerPrepared() => OnBannerPrepared?.Invoke();

    private void RaiseInterstitialPrepared() => OnInterstitialPrepared?.Invoke();
}
