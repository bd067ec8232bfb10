namespace Fivefold.Game.Services.Ads.Preparation;

/// <summary>Gathers what an extra bidder needs before an ad is requested.</summary>
public interface IExtraAdvertisementInfoProvider
{
    Action? OnPrepared { get; set; }

    void Prepare();
}

/// <summary>Prepares the request for a banner.</summary>
public interface IExtraAdBannerInfoProvider : IExtraAdvertisementInfoProvider;

/// <summary>Prepares the request for an interstitial.</summary>
public interface IExtraAdInterInfoProvider : IExtraAdvertisementInfoProvider;

/// <summary>With no extra bidder there is nothing to gather.</summary>
public abstract class DummyExtraAdvertisementInfoProvider : IExtraAdvertisementInfoProvider
{
    public Action? OnPrepared { get; set; }

    public void Prepare() => OnPrepared?.Invoke();
}

/// <inheritdoc cref="DummyExtraAdvertisementInfoProvider" />
public sealed class DummyExtraAdBannerInfoProvider : DummyExtraAdvertisementInfoProvider, IExtraAdBannerInfoProvider;

/// <inheritdoc cref="DummyExtraAdvertisementInfoProvider" />
public sealed class DummyExtraAdInterInfoProvider : DummyExtraAdvertisementInfoProvider, IExtraAdInterInfoProvider;
