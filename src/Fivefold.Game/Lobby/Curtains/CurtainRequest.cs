using Fivefold.Engine.Frames;
using Fivefold.Game.Contracts.Routing;

namespace Fivefold.Game.Lobby.Curtains;

/// <summary>What is to happen behind a curtain.</summary>
internal sealed record CurtainRequest(
    Action? Action, Route? LoadingRoute = null, Dictionary<string, object?>? Parameters = null)
{
    public Route? WaitRoute { get; init; }

    public bool IsKeepPopupOpen { get; init; }

    /// <summary>Opens a curtain above everything, where it outlasts the change of scene that it hides.</summary>
    public void Open(INavigation navigation, Route curtain)
    {
        var parameters = new Dictionary<string, object?>
        {
            [NavigationParams.Action] = Action,
            [NavigationParams.LoadingRoute] = LoadingRoute,
            [NavigationParams.Parameters] = Parameters,
            [NavigationParams.WaitRoute] = WaitRoute,
            [NavigationParams.IsKeepPopupOpen] = IsKeepPopupOpen,
        };
        navigation.Navigate(curtain, parameters, popupLayer: PopupLayer.Top, dontDestroyOnSceneLoad: true).Forget();
    }
}
