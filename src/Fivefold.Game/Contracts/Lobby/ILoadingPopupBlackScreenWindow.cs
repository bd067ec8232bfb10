using Fivefold.Game.Contracts.Routing;

namespace Fivefold.Game.Contracts.Lobby;

/// <summary>Changes screens behind a plain black curtain.</summary>
public interface ILoadingPopupBlackScreenWindow
{
    void OpenScenePopup(
        Route route, Dictionary<string, object?>? parameters, Action? loadingAction, bool isKeepOpenPopup);

    /// <summary>Lifts either curtain.</summary>
    void CloseScenePopup();
}
