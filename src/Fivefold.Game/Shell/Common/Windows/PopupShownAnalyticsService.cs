/*
 * Turns window openings into analytics events. From Initialize until Dispose it listens to the
 * navigation, looks up the opened route's path in a fixed map and sends the event found there.
 */
using Fivefold.Game.Contracts.Routing;
using Fivefold.Game.Contracts.Services;
using Fivefold.Game.Core.Injection;

namespace Fivefold.Game.Shell.Common.Windows;

/// <summary>Reports the opening of the lobby, the settings and the forced update.</summary>
public sealed class PopupShownAnalyticsService(IAnalytics analytics, INavigation navigation)
    : IInitializable, IDisposable
{
    /// <summary>
    /// The lobby scene and the journey popup share one event, so the reports do not tell them
    /// apart.
    /// </summary>
    private readonly Dictionary<string, string> _eventsByPath = new()
    {
        [NavigationRoutes.ForceUpdatePopup.Path] = AnalyticEventNames.ForceUpdatePopupShown,
        [NavigationRoutes.SettingPopup.Path] = AnalyticEventNames.SettingsPopupShown,
        [NavigationRoutes.LobbyScene.Path] = AnalyticEventNames.OpenLobby,
        [NavigationRoutes.JourneyPopup.Path] = AnalyticEventNames.OpenLobby,
    };

    public void Initialize() => navigation.OnOpenWindowHandler += OnWindowOpened;

    public void Dispose() => navigation.OnOpenWindowHandler -= OnWindowOpened;

    private void OnWindowOpened(Route route)
    {
        // A route outside the map is passed over without a report.
        if (_eventsByPath.TryGetValue(route.Path, out var eventName))
        {
            analytics.SendEvent(eventName);
        }
    }
}
