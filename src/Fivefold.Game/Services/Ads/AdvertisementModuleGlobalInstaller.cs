/*
 * Binds the ad SDK, the banner and interstitial controllers, their analytics and the waterfall
 * wrapper, all in the global installer, while the module installer stays empty.
 */
using Fivefold.Game.Contracts.Services;
using Fivefold.Game.Core.Injection;
using Fivefold.Game.Services.Ads.Banners;
using Fivefold.Game.Services.Ads.Interstitials;
using Fivefold.Game.Services.Ads.Mediation;
using Fivefold.Game.Services.Ads.Preparation;
using Fivefold.Game.Services.Ads.Waterfalls;
using Fivefold.Sdks.Ads;
using Fivefold.Sdks.Ads.Local;

namespace Fivefold.Game.Services.Ads;

/// <summary>Wires the ad SDK and its two formats. The common module binds the rules and reporters.</summary>
public sealed class AdvertisementModuleGlobalInstaller
    : GlobalInstallerBase<AdvertisementModuleGlobalInstaller, AdvertisementModuleInstaller>
{
    protected override string SubContainerName => "AdvertisementModule";

    public override void InstallSettings()
    {
        // Both settings types read the same section, so a key that both declare sets both.
        Container.Settings<AdSettings>("Ads");
        Container.Settings<LocalAdSettings>("Ads");
    }

    public override void InstallBindings()
    {
        base.InstallBindings();
        // The controllers know only IAdSdk, so another SDK can be put in here without touching
        // them.
        Container.Single<IAdSdk, LocalAdSdk>();

        Container.Single<IAdvertisement, AppLovinAds>();
        // The controllers subscribe to SDK events in Initialize, so they must be registered as
        // IInitializable too; otherwise they would never hear that the SDK is ready.
        Container.Single<IAdBannerController, AdBannerController>().WithInterfaces();
        Container.Single<AdInterstitialController>().WithInterfaces();
        // Single, since it holds the last show time that the interstitial controller hands out.
        Container.Single<InterstitialHistory>();
        Container.Single<InterstitialAnalytics>();
        Container.Single<BannerAnalytics>();
        Container.PerRequest<IExtraAdBannerInfoProvider, DummyExtraAdBannerInfoProvider>();
        Container.PerRequest<IExtraAdInterInfoProvider, DummyExtraAdInterInfoProvider>();
        Container.Single<AdvertisementPrepareService>();
        Container.Single<AdConfigurationServiceWrapper>().WithInterfaces();
    }
}

/// <summary>The module keeps nothing to itself.</summary>
public sealed class AdvertisementModuleInstaller : Installer;
