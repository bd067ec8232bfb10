using Fivefold.Game.Contracts.Lobby;
using Fivefold.Game.Contracts.Routing;
using Fivefold.Game.Core.Injection;
using Fivefold.Game.Lobby.Curtains;
using Fivefold.Game.Lobby.Journey;
using Fivefold.Game.Ui.Widgets;

namespace Fivefold.Game.Lobby;

/// <summary>Wires the lobby: the journey, the curtains, and the screens around them.</summary>
public sealed class LobbyGlobalInstaller : GlobalInstallerBase<LobbyGlobalInstaller, LobbyInstaller>
{
    protected override string SubContainerName => "Lobby";

    public override void InstallBindings()
    {
        base.InstallBindings();
        this.BindRoute<LoadingPopupPresenter>(NavigationRoutes.LevelLoadingPopup);
        this.BindRoute<LoadingPopupBlackScreenPresenter>(NavigationRoutes.LevelLoadingPopupBlackScreen);

        Container.Single<LoadingPopupService>().WithInterfaces();
        Container.Single<ILoadingPopupBlackScreenWindow, LoadingPopupBlackScreenWindow>();
        Container.Single<IJourneyModel, JourneyModel>();
    }
}

/// <summary>Binds the lobby's presenters, each new at every opening, and their templates.</summary>
public sealed class LobbyInstaller : Installer
{
    public override void InstallBindings()
    {
        Container.PerRequest<LobbyLoader>();
        Container.PerRequest<LoadingPopupPresenter>();
        Container.PerRequest<LoadingPopupBlackScreenPresenter>();

        Container.Template(VelvetCurtainView.TemplateKey, () => new VelvetCurtainView());
        Container.Template(BlackCurtainView.TemplateKey, () => new BlackCurtainView());
        Container.Engine.Scenes.AddScene(LobbyParams.LobbyScene, () => new Sky(withMoon: true));
    }
}
