/*
 * Links one tab bar at a time to navigation. Init attaches the handlers and Close detaches them,
 * either on request or when the bar reports its own destruction. A pressed tab plays the tap
 * sound, navigates and then raises OnOpenWindow, whereas the menu tab only announces itself. Calls
 * that concern the bar do nothing to it while none is attached.
 */
using System.Numerics;
using Fivefold.Engine.Frames;
using Fivefold.Game.Contracts.Audio;
using Fivefold.Game.Contracts.Configuration;
using Fivefold.Game.Contracts.Localization;
using Fivefold.Game.Contracts.Profile;
using Fivefold.Game.Contracts.Routing;

namespace Fivefold.Game.Lobby.TabBar;

/// <summary>Opens the screen of a pressed tab and announces it, so that the previous one can leave.</summary>
public sealed class BottomPanelPresenter(
    INavigation navigation, IL12 l12, IAudioManager audio, IUserProfile profile, GameSettings gameSettings)
{
    private readonly IUserProfile _profile = profile;
    private readonly GameSettings _gameSettings = gameSettings;
    private LobbyBottomPanelView? _lobbyBottomPanelView;

    /// <summary>Raised after a tab has opened its route, or has failed to.</summary>
    public event Action<Route>? OnOpenWindow;

    public void Init(LobbyBottomPanelView view)
    {
        // Detaches an earlier bar first, so a repeated Init cannot leave handlers connected twice
        // and open a screen twice per press.
        Close();
        _lobbyBottomPanelView = view;
        view.SetStatePanel(true);
        // False puts the journey tab second, after the classic one.
        view.Initialization(isJourneyFirst: false);
        l12.OnChangeLanguage += SetLocalizationView;
        view.OnClickChallengePopup += OpenChallengePopup;
        view.OnClickClassicPopup += ReturnToMenu;
        view.OnClickRewardsPopup += OpenRewardPanel;
        view.OnClickJourneyPopup += OpenJourneyPanel;
        view.OnClose += Close;
    }

    /// <summary>Lets go of the bar's view.</summary>
    public void Close()
    {
        // Makes a second Close harmless, for instance when the bar is destroyed after it was
        // already let go.
        if (_lobbyBottomPanelView is not { } view)
        {
            return;
        }

        _lobbyBottomPanelView = null;
        l12.OnChangeLanguage -= SetLocalizationView;
        view.OnClickChallengePopup -= OpenChallengePopup;
        view.OnClickClassicPopup -= ReturnToMenu;
        view.OnClickRewardsPopup -= OpenRewardPanel;
        view.OnClickJourneyPopup -= OpenJourneyPanel;
        view.OnClose -= Close;
    }

    /// <summary>
    /// Opens the journey from code instead of from a tab, so it selects the tab itself once the
    /// navigation is over. The bar may have gone during that wait, which the null check covers.
    /// </summary>
    public async Task OpenJourneyPopup(bool isWin)
    {
        await navigation.Navigate(NavigationRoutes.JourneyPopup, new() { [NavigationParams.Win] = isWin });
        _lobbyBottomPanelView?.ActiveJourney();
    }

    public void ActiveMainPanel() => _lobbyBottomPanelView?.ActiveMainPanel();

    /// <summary>
    /// Marks the challenge tab and announces its route without navigating, for when the calendar is
    /// opened by other means.
    /// </summary>
    public void ActiveCalendar()
    {
        _lobbyBottomPanelView?.ActiveCalendar();
        OnOpenWindow?.Invoke(NavigationRoutes.ChallengeСalendarPopup);
    }

    public Vector2 GetRewardButtonPosition() => _lobbyBottomPanelView?.GetRewardButtonPosition() ?? Vector2.Zero;

    /// <summary>The tabs keep their English captions in every language.</summary>
    private void SetLocalizationView()
    {
    }

    private void OpenChallengePopup() => OpenTab(NavigationRoutes.ChallengeСalendarPopup).Forget();

    private void OpenRewardPanel() => OpenTab(NavigationRoutes.RewardsPopup).Forget();

    private void OpenJourneyPanel() => OpenTab(NavigationRoutes.JourneyPopup).Forget();

    // The menu lies beneath the other screens all along.
    private void ReturnToMenu()
    {
        // Only the announcement is needed here: listeners close their screens and the menu shows
        // again.
        audio.PlaySound(AudioParams.GeneralTap);
        OnOpenWindow?.Invoke(NavigationRoutes.LobbyScene);
    }

    private async Task OpenTab(Route route)
    {
        audio.PlaySound(AudioParams.GeneralTap);
        // The announcement waits for the navigation, so the previous screen is not told to leave
        // before the next one has been dealt with.
        await navigation.Navigate(route);
        OnOpenWindow?.Invoke(route);
    }
}
