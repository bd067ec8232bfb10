/*
 * Connects the settings card to the profile, the audio, the haptics and the analytics. AfterSpawn
 * first fills the view from the stored settings and then subscribes, so the filling is not handled
 * as input. A flipped switch goes the same way each time: tap sound, profile, live service,
 * analytics property. The route parameters tell whether the popup lies over a running level, what
 * leaving it does and which tutorial fits.
 */
using Fivefold.Engine;
using Fivefold.Engine.Diagnostics;
using Fivefold.Engine.Frames;
using Fivefold.Game.Contracts.Audio;
using Fivefold.Game.Contracts.Common;
using Fivefold.Game.Contracts.Configuration;
using Fivefold.Game.Contracts.Gameplay;
using Fivefold.Game.Contracts.Lobby;
using Fivefold.Game.Contracts.Localization;
using Fivefold.Game.Contracts.Profile;
using Fivefold.Game.Contracts.Routing;
using Fivefold.Game.Contracts.Services;
using Fivefold.Game.Lobby.Languages;
using Fivefold.Game.Ui.Presenters;
using Fivefold.Sdks.Haptics;

namespace Fivefold.Game.Lobby.Settings;

/// <summary>The player's switches, the mail to support and, over a running level, the ways out of it.</summary>
public sealed class SettingPopupPresenter(
    IPopupsViewsSpawner spawner,
    IUserProfile profile,
    IL12 l12,
    GameSettings gameSettings,
    IAudioManager audio,
    ILoadingPopupService curtain,
    IAdDisplayManager adDisplay,
    IAdInterstitialController interstitials,
    IGameOverAnalyticsEvent gameOverEvent,
    IHaptics haptics,
    SystemConstants constants,
    GameEngine engine) : PopupPresenter<SettingPopupView>(spawner)
{
    private const string RestartPlacement = "settings_restart";

    protected override string PopupViewTemplateKey => SettingPopupView.TemplateKey;

    /// <summary>Replaces the template's English labels with those of the current language.</summary>
    public void SetLocalization() => PopupView.SetLocalization(
        l12["setting_popup/sound_button"],
        l12["setting_popup/haptic_button"],
        l12["setting_popup/language_button"],
        l12["setting_popup/lobby_button"],
        l12["setting_popup/how_to_play_button"],
        l12["setting_popup/music_button"],
        l12["setting_popup/support_button"]);

    protected override void AfterSpawn()
    {
        var stored = profile.SettingsData;
        // No icon is passed, so the view hides its language image.
        PopupView.SetViewStateToggle(stored.isHapticOn, stored.isSoundsOn, stored.isMusicOn, languageIcon: null);
        // This shows or hides the whole music row by the game's configuration, where only the
        // value 1 shows it; the player's own choice was set on the line above.
        PopupView.SetViewStateMusic(gameSettings.music == 1);

        // These end with the view, which is deaf from the moment that it is destroyed.
        PopupView.OnChangeStateSound += ChangeStateSound;
        PopupView.OnChangeStateHaptic += ChangeStateHaptic;
        PopupView.OnChangeStateMusic += ChangeStateMusic;
        // The event expects a plain Action, so the task is started here and not awaited.
        PopupView.OnChangeLanguage += () => ChangeLanguage().Forget();
        PopupView.OnSupportClicked += SupportClickHandler;
        PopupView.OnLaunchTutorial += LaunchTutorial;
        PopupView.OnClose += Close;
        PopupView.OnBackToLobbyClicked += ReturnToLobby;
        PopupView.OnRestartLevelClicked += () => RestartLevel().Forget();

        // A route without a scene name counts as the lobby, which hides the lobby and restart
        // buttons.
        var scene = GetRouteParameter(NavigationParams.SceneName, SceneType.Lobby);
        PopupView.SetGameplayButtonsState(scene == SceneType.Gameplay);
    }

    private void ChangeStateMusic(bool isOn)
    {
        Tap();
        // Makes a copy with one value changed and assigns it back, so the other switches keep
        // their stored values. Changing a copy without assigning it would not reach the profile.
        profile.SettingsData = profile.SettingsData with { isMusicOn = isOn };
        audio.IsMusicOn = isOn;
        analytics.SetUserProperty(AnalyticUserProperties.IsMusicOn, isOn);
    }

    private void ChangeStateSound(bool isOn)
    {
        Tap();
        profile.SettingsData = profile.SettingsData with { isSoundsOn = isOn };
        audio.IsSoundSfxOn = isOn;
        analytics.SetUserProperty(AnalyticUserProperties.IsSoundOn, isOn);
    }

    private void ChangeStateHaptic(bool isOn)
    {
        Tap();
        profile.SettingsData = profile.SettingsData with { isHapticOn = isOn };
        haptics.Enabled = isOn;
        analytics.SetUserProperty(AnalyticUserProperties.IsHapticOn, isOn);
    }

    private void SupportClickHandler()
    {
        Tap();
        Log.Warning($"User id: User ID {profile.UserId}");
        engine.Urls.Open(SupportMail.For(constants.SupportEmail, profile.UserId));
        analytics.SendEvent(AnalyticEventNames.SupportPressed, AnalyticParametersNames.Place, CurrentWindowName);
    }

    private void LaunchTutorial()
    {
        Close();
        Tap();
        // Challenge and Gem have tutorials of their own; every other mode gets the classic one.
        var tutorial = GetRouteParameter<GameMode>(NavigationParams.TransitionFrom) switch
        {
            GameMode.Challenge => NavigationRoutes.ChallengeTutorialPopup,
            GameMode.Gem => NavigationRoutes.JourneyTutorialPopup,
            _ => NavigationRoutes.ClassicTutorialPopup,
        };
        navigation.Navigate(tutorial, popupLayer: PopupLayer.Top).Forget();
    }

    private async Task ChangeLanguage()
    {
        Tap();
        // The card stays invisible until this wait ends, and SetLanguage below brings it back.
        await navigation.NavigateAndWaitForClose(NavigationRoutes.LanguagePopup, popupLayer: PopupLayer.Top);
        // Read only after the list has closed, because the choice is made while it is open. An id
        // that matches no language gives a null sprite.
        var chosen = profile.GenericData.userInterfaceLanguage;
        PopupView.SetLanguage(Array.Find(engine.Resources.LoadLanguages(), language => language.id == chosen)?.sprite);
    }

    /// <summary>
    /// What leaving means is supplied by the opener through the route; without such an action only
    /// the sound and the game-over event remain. The view asks for the close itself afterwards.
    /// </summary>
    private void ReturnToLobby()
    {
        Tap();
        GetRouteParameter<Action>(NavigationParams.Action)?.Invoke();
        gameOverEvent.Send(isWin: false, GameOverEventReason.ExitToLobby);
    }

    private async Task RestartLevel()
    {
        Tap();
        // Sent before the first await, so the lost level is reported even while an advertisement
        // is still to be shown.
        gameOverEvent.Send(isWin: false, GameOverEventReason.RestartLevel);
        if (adDisplay.IsInterstitialAdReady)
        {
            // The scene change waits for the advertisement. When none is ready, the method runs
            // through without a pause.
            await interstitials.ShowInterstitial(RestartPlacement);
        }

        // Close is handed to the curtain as its callback, and the parameter marks the new level as
        // a restart.
        curtain.StartDownloadSceneWithPopup(
            NavigationRoutes.GameplayScene, new() { [NavigationParams.IsRestarted] = true }, Close);
    }

    private void Tap() => audio.PlaySound(AudioParams.GeneralTap);
}
