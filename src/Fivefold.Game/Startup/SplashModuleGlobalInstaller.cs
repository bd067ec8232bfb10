/*
 * Binds start-up in two layers. The global installer registers view factories under their template
 * keys and ties each route to a presenter type, while SplashModuleInstaller, its second type
 * argument, binds the presenters themselves and installs the command sequence. A popup therefore
 * needs three matching entries: a template, a route and a presenter binding. An update popup's
 * presenter finds its template through the key that it returns as PopupViewTemplateKey.
 */
using Fivefold.Game.Contracts.Profile;
using Fivefold.Game.Contracts.Routing;
using Fivefold.Game.Core.Injection;
using Fivefold.Game.Profile.Activity;
using Fivefold.Game.Startup.Commands.Finishing;
using Fivefold.Game.Startup.Commands.Player;
using Fivefold.Game.Startup.Loader;
using Fivefold.Game.Startup.Updates;

namespace Fivefold.Game.Startup;

/// <summary>Wires start-up: the loader, its commands and the update popups.</summary>
public sealed class SplashModuleGlobalInstaller
    : GlobalInstallerBase<SplashModuleGlobalInstaller, SplashModuleInstaller>
{
    protected override string SubContainerName => "SplashModule";

    public override void InstallBindings()
    {
        base.InstallBindings();
        Container.Template(LobbyLoaderPopupView.TemplateKey, () => new LobbyLoaderPopupView());
        Container.Template(ForceUpdatePopupView.TemplateKey, () => new ForceUpdatePopupView());
        Container.Template(UpdateAppPopupView.TemplateKey, () => new UpdateAppPopupView());

        Container.Single<IAnalyticPlaytimeModel, AnalyticPlaytimeModel>().NonLazy();
        Container.Single<L12Initializer>().WithInterfaces();
        this.BindRoute<LobbyLoaderPresenter>(NavigationRoutes.LobbyLoading);
        // ProjectVersionHelper navigates by this route and the next, and passes the store's
        // address along, which the presenters read back as a route parameter.
        this.BindRoute<ForceUpdatePopupPresenter>(NavigationRoutes.ForceUpdatePopup);
        this.BindRoute<UpdateAppPopupPresenter>(NavigationRoutes.UpdatePopup);
    }
}

/// <summary>Binds the presenters, and the sequence with what its commands share.</summary>
public sealed class SplashModuleInstaller : Installer
{
    public override void InstallBindings()
    {
        Container.PerRequest<LobbyLoaderPresenter>();
        Container.PerRequest<ForceUpdatePopupPresenter>();
        Container.PerRequest<UpdateAppPopupPresenter>();
        Container.Single<UserAnalyticsManager>();
        Container.Install(new CommandSequenceInstaller());
    }
}
