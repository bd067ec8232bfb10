/*
 * Extension methods that fix the arguments of a navigation call and an analytics call, so a home
 * screen passes only its services.
 */
using Fivefold.Game.Contracts.Common;
using Fivefold.Game.Contracts.Routing;
using Fivefold.Game.Contracts.Services;

namespace Fivefold.Game.Lobby.Home;

/// <summary>What both home screens, the journey and the classic menu, do in the same way.</summary>
internal static class LobbyActions
{
    /// <summary>
    /// Hands back the navigation's task unawaited, so the caller chooses whether to wait; the
    /// journey screen forgets it.
    /// </summary>
    public static Task OpenLobbySettings(this INavigation navigation) => navigation.Navigate(
        NavigationRoutes.SettingPopup,
        new() { [NavigationParams.TransitionFrom] = GameMode.Classic, [NavigationParams.SceneName] = SceneType.Lobby },
        popupLayer: PopupLayer.Top);

    /// <summary>
    /// Reads the loading time at the moment of the call, so it belongs after the screen is built.
    /// </summary>
    public static void SendLaunchCompleted(this IAnalytics analytics, ISessionModel session) => analytics.SendEvent(
        AnalyticEventNames.AppLaunchCompleted,
        new Dictionary<string, object>
        {
            [AnalyticParametersNames.IsFirstLaunch] = session.IsFirstSession,
            [AnalyticParametersNames.LoadingTime] = session.RealTimeSinceStartup,
        });
}
