/*
 * Runs the journey home screen from its opening to its close. AfterSpawn subscribes to the view
 * and the shared services, numbers the stairs, and then hands the view to the consent manager and
 * the player presenter. A tap on the start button leads through the consent check to the gameplay
 * scene behind the curtain. The completed count is read from the journey model at each use, and
 * the route's win flag decides whether the character is shown before or after its step up. Dispose
 * undoes the subscriptions to services that live longer than the screen.
 */
using Fivefold.Engine;
using Fivefold.Engine.Frames;
using Fivefold.Game.Contracts.Audio;
using Fivefold.Game.Contracts.Common;
using Fivefold.Game.Contracts.Configuration;
using Fivefold.Game.Contracts.Lobby;
using Fivefold.Game.Contracts.Localization;
using Fivefold.Game.Contracts.Routing;
using Fivefold.Game.Lobby.Gifts;
using Fivefold.Game.Lobby.Home;
using Fivefold.Game.Lobby.TabBar;
using Fivefold.Game.Ui.Consent;
using Fivefold.Game.Ui.Journey;
using Fivefold.Game.Ui.Presenters;

namespace Fivefold.Game.Lobby.Journey;

/// <summary>Builds the staircase from the player's progress, and starts the next level.</summary>
public sealed class JourneyPopupPresenter(
    IPopupsViewsSpawner spawner,
    IL12 l12,
    IAudioManager audio,
    ISessionModel session,
    IApplicationEventsProvider applicationEvents,
    BottomPanelPresenter bottomPanel,
    IJourneyModel journey,
    ILoadingPopupService curtain,
    JourneyPlayerPresenter player,
    GdprPanelManager consent,
    GameSettings gameSettings,
    GameEngine engine) : PopupPresenter<JourneyPopupView>(spawner)
{
    private const int StairsPerPage = 10;

    protected override string PopupViewTemplateKey => JourneyPopupView.TemplateKey;

    private bool IsWin => GetRouteParameter<bool>(NavigationParams.Win);

    private int Completed => journey.JourneyProgress.numberOfCompletedJourneys;

    protected override void AfterSpawn()
    {
        PopupView.OnSettingsOpen += OpenSettings;
        bottomPanel.OnOpenWindow += CloseForOtherTab;
        PopupView.StartJourneyButtonView.OnClickStart += StartLevel;
        l12.OnChangeLanguage += SetLabels;
        applicationEvents.OnAppQuit += Dispose;

        // The glow around the start button shows only until the first journey is completed.
        PopupView.SetStateHighlightStartButton(Completed == 0);
        PopupView.StartJourneyButtonView.SetLevelJourney(Completed);
        PopupView.StartJourneyButtonView.SetGameModeIcon(GameMode.None);
        // Must precede the scroll and the player's Initialize: both look for stairs by the number
        // or current mark set here.
        BuildLadder();
        PopupView.ScrollToCurrentStair(IsWin);
        consent.Initialize(PopupView.GdprPanelView);
        player.Initialize(PopupView, IsWin);
        // Read after consent.Initialize, so the settings button gives way to a consent panel that
        // is showing.
        PopupView.SettingsBtn.Active = !PopupView.GdprPanelView.ActiveStatus;
        SetLabels();

        // The launch event is sent only when the route asks for it, so other openings of this
        // screen do not report a launch.
        if (GetRouteParameter<bool>(NavigationParams.SendLoadingComplete))
        {
            analytics.SendLaunchCompleted(session);
        }
    }

    protected override Task AfterClose()
    {
        // A scene change passes over a window that is still opening, which would then lie hidden under the level.
        navigation.TryToClose(NavigationRoutes.LobbyGiftPopup);
        Dispose();
        return base.AfterClose();
    }

    private void BuildLadder()
    {
        // After a win the character still stands on the stair that it has just won.
        var current = IsWin ? Completed : Completed + 1;
        // Starts the ladder a page below the current one, so won stairs stay visible beneath the
        // character. Current stair 25 gives (2 - 1) * 10 = 10, and the lowest stair becomes 11;
        // below 20 the result is 0 and the ladder starts at 1.
        var number = Math.Max(0, ((current / StairsPerPage) - 1) * StairsPerPage);
        foreach (var stair in PopupView.StaircaseViews)
        {
            number++;
            // Numbers rise with each pass, which relies on the view listing its stairs from the
            // lowest upwards.
            stair.InitializationDay(isComplete: number < current, number, currentDay: number == current);
            // Stairs below the current one get no gift, since they have been passed.
            if (number >= current && journey.GiftOnStair(number, gameSettings) is { } reward)
            {
                PlaceGift(stair, reward);
            }
        }
    }

    private void PlaceGift(StaircaseView stair, IReadOnlyList<RewardConfig> reward)
    {
        var gift = stair.SpawnGift(reward);
        // On the current stair the gift stays inactive, as the character stands there; gifts
        // further up are visible.
        gift.Active = !stair.IsCurrentDay;
        // The first reward's name is compared with the one in the preferences, and the popup opens
        // only if they differ. The list needs at least one entry.
        if (stair.IsCurrentDay && engine.Preferences.GetString(NavigationParams.GiftRewardKey) != reward[0].reward)
        {
            LobbyGiftPopupPresenter.Present(navigation, gift);
        }
    }

    /// <summary>
    /// With 0 completed the button invites to start; with 7 completed it reads "Level 8".
    /// </summary>
    private void SetLabels() =>
        PopupView.SetLocalizationView(Completed == 0 ? "Start journey " : $"Level {Completed + 1}", Completed == 0);

    private void StartLevel()
    {
        // The consent check comes before the scene change, while the panel's view still exists.
        consent.CheckAndAcceptGdpr();
        audio.PlaySound(AudioParams.GeneralTap);
        curtain.StartDownloadSceneWithPopup(
            NavigationRoutes.GameplayScene, new() { [NavigationParams.TransitionTo] = GameMode.None }, null);
    }

    private void OpenSettings()
    {
        audio.PlaySound(AudioParams.GeneralTap);
        navigation.OpenLobbySettings().Forget();
    }

    private void CloseForOtherTab(Route opened)
    {
        // Compared by path, so the event for this screen's own route does not close it.
        if (opened.Path != Route.Path)
        {
            Close();
        }
    }

    // The view's own events end with the view.
    private void Dispose()
    {
        // Reached from closing and from quitting. The journey model is shared between openings, so
        // its state must go back to Stand for the next one. The bottom panel and the localization
        // would otherwise keep calling into a closed view.
        journey.Reset();
        player.Dispose();
        bottomPanel.OnOpenWindow -= CloseForOtherTab;
        l12.OnChangeLanguage -= SetLabels;
        applicationEvents.OnAppQuit -= Dispose;
        consent.UnsubscribeEvents();
    }
}
