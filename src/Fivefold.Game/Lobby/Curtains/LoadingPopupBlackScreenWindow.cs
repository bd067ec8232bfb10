using Fivefold.Game.Contracts.Common;
using Fivefold.Game.Contracts.Lobby;
using Fivefold.Game.Contracts.Routing;

namespace Fivefold.Game.Lobby.Curtains;

/// <summary>Opens the black curtain.</summary>
public sealed class LoadingPopupBlackScreenWindow(INavigation navigation, IWindowEventManager windowEventManager)
    : ILoadingPopupBlackScreenWindow
{
    public void OpenScenePopup(
        Route route, Dictionary<string, object?>? parameters, Action? loadingAction, bool isKeepOpenPopup) =>
        new CurtainRequest(loadingAction, route, parameters) { IsKeepPopupOpen = isKeepOpenPopup }
            .Open(navigation, NavigationRoutes.LevelLoadingPopupBlackScreen);

    // The black curtain answers a request for any route, so this one reaches both.
    public void CloseScenePopup() => windowEventManager.Close(NavigationRoutes.LevelLoadingPopup);
}
