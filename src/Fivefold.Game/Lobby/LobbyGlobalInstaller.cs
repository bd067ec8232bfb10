/*
 * Registers the lobby's objects in two steps. The global installer ties routes to presenters and
 * binds the services that keep their state between openings, such as the journey model. The second
 * installer binds what is made anew for each request, together with the view templates and the
 * lobby scene. A popup therefore needs entries in both: its route above, and its presenter and
 * template below.
 */
using Fivefold.Game.Contracts.Lobby;
using Fivefold.Game.Contracts.Routing;
using Fivefold.Game.Core.Injection;
using Fivefold.Game.Lobby.Curtains;
using Fivefold.Game.Lobby.Gifts;
using Fivefold.Game.Lobby.Journey;
using Fivefold.Game.Lobby.Languages;
using Fivefold.Game.Lobby.Menu;
using Fivefold.Game.Lobby.Settings;
using Fivefold.Game.Lobby.TabBar;
using Fivefold.Game.Ui.Consent;
using Fivefold.Game.Ui.Widgets;

namespace Fivefold.Game.Lobby;

/// <summary>Wires the lobby: the journey, the curtains, and the screens around them.</summary>
public sealed class LobbyGlobalInstaller : GlobalInstallerBase<LobbyGlobalInstaller, LobbyInstaller>
{
    protected override string SubContainerName => "Lobby";

    public override void InstallBindings()
    {
        base.InstallBindings();
        // Each presenter routed here also has a per-request binding in LobbyInstaller.
        this.BindRoute<LobbyPresenter>(NavigationRoutes.LobbyScene);
        this.BindRoute<SettingPopupPresenter>(NavigationRoutes.SettingPopup);
        this.BindRoute<LanguagePopupPresenter>(NavigationRoutes.LanguagePopup);
        this.BindRoute<JourneyPopupPresenter>(NavigationRoutes.JourneyPopup);
        this.BindRoute<LoadingPopupPresenter>(NavigationRoutes.LevelLoadingPopup);
        this.BindRoute<LoadingPopupBlackScreenPresenter>(NavigationRoutes.LevelLoadingPopupBlackScreen);
        this.BindRoute<LobbyGiftPopupPresenter>(NavigationRoutes.LobbyGiftPopup);

        // One panel serves all openings, so a screen that subscribes to its events must
        // unsubscribe when it closes.
        Container.Single<BottomPanelPresenter>();
        Container.Single<LoadingPopupService>().WithInterfaces();
        Container.Single<ILoadingPopupBlackScreenWindow, LoadingPopupBlackScreenWindow>();
        // The popup presenter and the player presenter must receive the same model, because its
        // state and events exist only in that instance.
        Container.Single<IJourneyModel, JourneyModel>();
    }
}

/// <summary>Binds the lobby's presenters, each new at every opening, and their templates.</summary>
public sealed class LobbyInstaller : Installer
{
    public override void InstallBindings()
    {
        Container.PerRequest<LobbyPresenter>();
        // Not every entry has a route: this one, the journey's player presenter and the consent
        // manager are bound without one.
        Container.PerRequest<LobbyLoader>();
        Container.PerRequest<LoadingPopupPresenter>();
        Container.PerRequest<LoadingPopupBlackScreenPresenter>();
        Container.PerRequest<SettingPopupPresenter>();
        Container.PerRequest<LanguagePopupPresenter>();
        Container.PerRequest<JourneyPopupPresenter>();
        // A new one for each journey screen is required, as its cancellation source cannot be used
        // again after Dispose.
        Container.PerRequest<JourneyPlayerPresenter>();
        Container.PerRequest<GdprPanelManager>();
        Container.PerRequest<LobbyGiftPopupPresenter>();

        // The keys are the views' own constants, and the journey and language presenters return
        // the same ones as their template key. Each factory builds a fresh view, so no listeners
        // or rows carry over from an earlier one.
        Container.Template(LobbyMainMenuView.TemplateKey, () => new LobbyMainMenuView());
        Container.Template(SettingPopupView.TemplateKey, () => new SettingPopupView());
        Container.Template(LanguagePopupView.TemplateKey, () => new LanguagePopupView());
        Container.Template(JourneyPopupView.TemplateKey, () => new JourneyPopupView());
        Container.Template(LobbyGiftPopupView.TemplateKey, () => new LobbyGiftPopupView());
        Container.Template(VelvetCurtainView.TemplateKey, () => new VelvetCurtainView());
        Container.Template(BlackCurtainView.TemplateKey, () => new BlackCurtainView());
        Container.Engine.Renderer.KeepReady(CurtainArt.Cloth);
        // The scene is nothing but a sky with a moon; the journey screen is a popup with its own
        // route.
        Container.Engine.Scenes.AddScene(LobbyParams.LobbyScene, () => new Sky(withMoon: true));
    }
}
