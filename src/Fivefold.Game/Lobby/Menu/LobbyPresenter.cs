/*
 * Drives the classic menu from its spawn to its close. AfterSpawn hands the tab bar to its own
 * presenter, marks the main tab and connects the view's events; from then on each action plays the
 * tap sound and either starts the gameplay scene behind the loading curtain or opens the settings.
 * Starting and continuing differ only in the route parameters that they pass to Play.
 */
using Fivefold.Engine.Frames;
using Fivefold.Game.Contracts.Audio;
using Fivefold.Game.Contracts.Common;
using Fivefold.Game.Contracts.Configuration;
using Fivefold.Game.Contracts.Lobby;
using Fivefold.Game.Contracts.Localization;
using Fivefold.Game.Contracts.Profile;
using Fivefold.Game.Contracts.Routing;
using Fivefold.Game.Lobby.Home;
using Fivefold.Game.Lobby.TabBar;
using Fivefold.Game.Ui.Presenters;

namespace Fivefold.Game.Lobby.Menu;

/// <summary>The classic main menu. The journey is the game's home, so nothing opens this one.</summary>
public sealed class LobbyPresenter(
    IPopupsViewsSpawner spawner,
    IUserProfile profile,
    IL12 l12,
    BottomPanelPresenter bottomPanel,
    GameSettings gameSettings,
    ILoadingPopupService curtain,
    IAudioManager audio,
    ISessionModel session) : PopupPresenter<LobbyMainMenuView>(spawner)
{
    private readonly GameSettings _gameSettings = gameSettings;

    public GameMode GameMode => GetRouteParameter<GameMode>(NavigationParams.GameMode);

    public bool IsWin => GetRouteParameter<bool>(NavigationParams.Win);

    protected override string PopupViewTemplateKey => LobbyMainMenuView.TemplateKey;

    /// <summary>
    /// Leaves out the Continue parameter, whose presence is all that sets a resumed game apart from
    /// a new one here.
    /// </summary>
    public void PlayNewGame() => Play(new() { [NavigationParams.TransitionTo] = GameMode.Classic });

    public void PlayContinueGame() =>
        Play(new() { [NavigationParams.TransitionTo] = GameMode.Classic, [NavigationParams.Continue] = true });

    protected override void AfterSpawn()
    {
        PopupView.SetActiveSettingButton(true);
        // The tab presenter connects to the bar before LoadClassicMode selects a tab on it.
        bottomPanel.Init(PopupView.LobbyBottomPanelView);
        LoadClassicMode();
        l12.OnChangeLanguage += SetLocalizationView;
        PopupView.OnContinueGame += PlayContinueGame;
        PopupView.OnStartNewGame += PlayNewGame;
        PopupView.OnClickSettingMenu += SettingMenu;
        TrySendLaunchCompleteEvent();
    }

    protected override Task AfterClose()
    {
        // The language service is handed in from outside and can outlive this popup, so its event
        // would otherwise keep the presenter referenced.
        l12.OnChangeLanguage -= SetLocalizationView;
        return base.AfterClose();
    }

    private void LoadClassicMode()
    {
        // The menu shows nothing of the progress, but must not open before the profile has loaded.
        _ = profile.GameProgression;
        // Selects the tab directly on the view, which raises no click event and therefore plays no
        // tap sound.
        PopupView.LobbyBottomPanelView.ActiveMainPanel();
    }

    /// <summary>The menu has no text of its own to translate.</summary>
    private void SetLocalizationView()
    {
    }

    private void TrySendLaunchCompleteEvent()
    {
        // The launch is reported only when the route that opened the menu asks for it.
        if (GetRouteParameter<bool>(NavigationParams.SendLoadingComplete))
        {
            analytics.SendLaunchCompleted(session);
        }
    }

    private void Play(Dictionary<string, object?> parameters)
    {
        audio.PlaySound(AudioParams.GeneralTap);
        curtain.StartDownloadSceneWithPopup(NavigationRoutes.GameplayScene, parameters, null);
    }

    private void SettingMenu()
    {
        audio.PlaySound(AudioParams.GeneralTap);
        navigation.OpenLobbySettings().Forget();
    }
}
