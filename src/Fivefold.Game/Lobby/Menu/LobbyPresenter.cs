using Fivefold.Engine.Frames;
using Fivefold.Game.Contracts.Audio;
using Fivefold.Game.Contracts.Common;
using Fivefold.Game.Contracts.Lobby;
using Fivefold.Game.Contracts.Routing;
using Fivefold.Game.Lobby.TabBar;
using Fivefold.Game.Ui.Presenters;

namespace Fivefold.Game.Lobby.Menu;

/// <summary>The classic main menu. The journey is the game's home, so nothing opens this one.</summary>
public sealed class LobbyPresenter(
    IPopupsViewsSpawner spawner,
    BottomPanelPresenter bottomPanel,
    ILoadingPopupService curtain,
    IAudioManager audio,
    ISessionModel session) : PopupPresenter<LobbyMainMenuView>(spawner)
{
    public GameMode GameMode => GetRouteParameter<GameMode>(NavigationParams.GameMode);

    public bool IsWin => GetRouteParameter<bool>(NavigationParams.Win);

    protected override string PopupViewTemplateKey => LobbyMainMenuView.TemplateKey;

    public void PlayNewGame() => Play(new() { [NavigationParams.TransitionTo] = GameMode.Classic });

    public void PlayContinueGame() =>
        Play(new() { [NavigationParams.TransitionTo] = GameMode.Classic, [NavigationParams.Continue] = true });

    protected override void AfterSpawn()
    {
        PopupView.SetActiveSettingButton(true);
        bottomPanel.Init(PopupView.LobbyBottomPanelView);
        LoadClassicMode();
        PopupView.OnContinueGame += PlayContinueGame;
        PopupView.OnStartNewGame += PlayNewGame;
        PopupView.OnClickSettingMenu += SettingMenu;
        TrySendLaunchCompleteEvent();
    }

    private void LoadClassicMode() => PopupView.LobbyBottomPanelView.ActiveMainPanel();

    private void TrySendLaunchCompleteEvent()
    {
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
