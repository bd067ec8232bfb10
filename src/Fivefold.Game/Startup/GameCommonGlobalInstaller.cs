/*
 * Binds shared services in the game's container, along with the templates, the empty scene and the
 * routes that go with them. The presenter of the interactable popup lives in the "GameCommon"
 * sub-container, and its route is bound from here. Settings are read in a step of their own, which
 * SettingsSections can run without installing the bindings.
 */
using Fivefold.Game.Contracts.Common;
using Fivefold.Game.Contracts.Profile;
using Fivefold.Game.Contracts.Routing;
using Fivefold.Game.Contracts.Services;
using Fivefold.Game.Core.Injection;
using Fivefold.Game.Profile.Inventory;
using Fivefold.Game.Services.Ads.Banners;
using Fivefold.Game.Services.Ads.Revenue;
using Fivefold.Game.Services.Ads.Rules;
using Fivefold.Game.Services.Analytics.Attribution;
using Fivefold.Game.Shell.Common.Blocker;
using Fivefold.Game.Shell.Common.Lifecycle;
using Fivefold.Game.Shell.Common.Overlay;
using Fivefold.Game.Shell.Common.Rating;
using Fivefold.Game.Shell.Common.Reachability;
using Fivefold.Game.Shell.Common.Scenes;
using Fivefold.Game.Shell.Common.Session;
using Fivefold.Game.Shell.Common.Windows;
using Fivefold.Game.Startup.Updates;
using Fivefold.Game.Ui.Widgets;

namespace Fivefold.Game.Startup;

/// <summary>Binds the services that every module leans on, some of which other modules implement.</summary>
public sealed class GameCommonGlobalInstaller : GlobalInstallerBase<GameCommonGlobalInstaller, GameCommonInstaller>
{
    protected override string SubContainerName => "GameCommon";

    /// <summary>
    /// SettingsSections also reads these through a registry that has no engine, so nothing here may
    /// touch Container.Engine. FindProblem is the check that a wrong value has to get past.
    /// </summary>
    public override void InstallSettings() =>
        Container.Settings<ReachabilitySettings>(ReachabilitySettings.Section, settings => settings.FindProblem());

    public override void InstallBindings()
    {
        base.InstallBindings();
        // Templates are registered as build functions under a key, so no view is built here.
        Container.Template(InteractablePopupView.TemplateKey, InteractablePopupView.Build);
        Container.Template(NetworkLoadingIndicatorView.TemplateKey, NetworkLoadingIndicatorView.Build);
        // The factory makes a new Sky whenever it is called. The name must agree with the empty
        // route's path, which EntryPointProvider compares with the active scene's name.
        Container.Engine.Scenes.AddScene(EmptySceneNavigatinWorker.SceneName, () => new Sky());

        Container.Single<ISessionModel, SessionModel>();
        Container.Single<INetworkLoadingIndicator, NetworkLoadingIndicatorPresenter>();
        Container.Single<ApplicationEventsProvider>().WithInterfaces();
        Container.Single<RoutineProvider>().WithInterfaces();
        Container.Single<IInternetConnectionChecker, InternetConnectionChecker>().WithInterfaces();
        Container.Single<IPlayFabConnectionChecker, PlayFabConnectionChecker>();
        // This binding and the next share one interface, and the route given as the id is what
        // tells them apart.
        Container.PerRequest<INavigationRoutePresenter, EmptySceneNavigatinWorker>()
            .WithId(NavigationRoutes.EmptyScene);
        Container.PerRequest<INavigationRoutePresenter, NorvaneSceneNavigationWorker>()
            .WithId(NavigationRoutes.NorvaneScene);
        // Needs the presenter binding that GameCommonInstaller makes in the sub-container.
        this.BindRoute<InteractablePopupPresenter>(NavigationRoutes.InteractablePopup);
        Container.Single<IRateUs, RateUsAndroid>();
        // Bound under the general start-up interface, as is the window handler below, so these two
        // are not requested by a type of their own.
        Container.Single<IInitializable, InitAdBannerAppearence>();
        Container.Single<IInitializable, AnalyticWindowHandler>();
        Container.Single<IInteractableUI, InteractableUI>();
        Container.Single<IProjectVersionHelper, ProjectVersionHelper>();
        Container.Single<IBoosterSynchronizationManager, BoosterSynchronizationManager>();
        Container.Single<IAdDisplayManager, AdDisplayManager>();
        Container.Single<IMediaSourceEventModel, MediaSourceEventModel>();
        Container.Single<ISessionProvider, SessionProvider>();
        // Marked NonLazy, unlike the revenue manager below, so that it does not wait for something
        // to ask for it.
        Container.Single<AppsFlyerAdRevenueManager>().WithInterfaces().NonLazy();
        Container.Single<AmplitudeAdRevenueManager>().WithInterfaces();
        Container.Single<AdInterstitialCooldownService>().WithInterfaces();
        Container.Single<IRateUsHandler, RateUsHandler>();
        Container.Single<IWindowEventManager, WindowEventManager>();
        Container.Single<IPopupQueueManager, PopupQueueManager>();
        Container.Single<PopupShownAnalyticsService>().WithInterfaces();
    }
}

/// <summary>Binds the common module's one presenter.</summary>
public sealed class GameCommonInstaller : Installer
{
    /// <summary>
    /// Per request, so one showing of the popup does not inherit the state of another.
    /// </summary>
    public override void InstallBindings() => Container.PerRequest<InteractablePopupPresenter>();
}
