/*
 * Registers the analytics SDK, the parameter rules, the error logger and the adapter that uses all
 * three. The adapter also needs an ISdkSuite, which is not bound here and has to be available when
 * the adapter is resolved.
 */
using Fivefold.Game.Contracts.Services;
using Fivefold.Game.Core.Injection;
using Fivefold.Sdks.EventAnalytics;

namespace Fivefold.Game.Services.Analytics.Events;

/// <summary>Wires event analytics.</summary>
public sealed class FirebaseAnalyticsModuleGlobalInstaller
    : GlobalInstallerBase<FirebaseAnalyticsModuleGlobalInstaller, FirebaseAnalyticsModuleInstaller>
{
    protected override string SubContainerName => "FirebaseAnalyticsModule";

    public override void InstallBindings()
    {
        // Other code depends on the interface, so this line alone decides which SDK receives the
        // events.
        Container.Single<IEventAnalyticsSdk, LocalEventAnalytics>();
        Container.Single<IEventParameterValidator, EventParameterValidator>();
        Container.Single<IFirebaseErrorLogger, FirebaseErrorErrorLogger>();
        Container.Single<IFirebaseAnalyticsAdapter, FirebaseAnalyticsAdapter>();
        base.InstallBindings();
    }
}

/// <summary>The module keeps nothing to itself.</summary>
public sealed class FirebaseAnalyticsModuleInstaller : Installer;
