/*
 * Registers the analytics services in two containers. The global installer binds the settings, the
 * SDKs and the attribution host, while the module installer binds the two facades in the module's
 * own container. Expose makes those facades available outside it.
 */
using Fivefold.Game.Contracts.Services;
using Fivefold.Game.Core.Injection;
using Fivefold.Game.Services.Analytics.Attribution;
using Fivefold.Sdks.Attribution;
using Fivefold.Sdks.ProductAnalytics;

namespace Fivefold.Game.Services.Analytics;

/// <summary>Wires product analytics and attribution.</summary>
public sealed class AnalyticsModuleGlobalInstaller
    : GlobalInstallerBase<AnalyticsModuleGlobalInstaller, AnalyticsModuleInstaller>
{
    protected override string SubContainerName => "AnalyticsModule";

    public override void InstallSettings()
    {
        // Both settings types are bound under the same "AppsFlyer" name.
        Container.Settings<AttributionSettings>("AppsFlyer");
        Container.Settings<LocalAttributionSettings>("AppsFlyer");
    }

    public override void InstallBindings()
    {
        base.InstallBindings();
        Expose<IAnalytics>();
        Expose<IAppsFlyerAnalytics>();

        Container.Single<IProductAnalyticsSdk, LocalProductAnalytics>();

        // The one registration answers for both interfaces, so events and ad revenue go to the
        // same LocalAttribution.
        Container.Single<IAttributionSdk, LocalAttribution>().As<IAdRevenueAddOn>();
        // The host's constructor looks into this slot to learn whether another host exists, so all
        // hosts must share it.
        Container.Single<AppsFlyerHostSlot>();
        Container.Single<AppsFlyerCustomObjectScript>().NonLazy();
    }
}

/// <summary>Binds the two facades in the module's own container.</summary>
public sealed class AnalyticsModuleInstaller : Installer
{
    public override void InstallBindings()
    {
        Container.Single<IAnalytics, Product.Analytics>();
        Container.Single<IAppsFlyerAnalytics, AppsFlyerAnalytics>().NonLazy();
    }
}
