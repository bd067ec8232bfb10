/*
 * Connects the gameplay screen, the game state and the services of one attempt. AfterSpawn
 * subscribes the handlers and starts Init, which activates the game and has the level built. From
 * then on the game state steers: a win, a loss or the way to the lobby is written to it, and
 * OnChangeState hands that on to the level ending. When the view is destroyed, Dispose undoes the
 * subscriptions, cancels the attempt's token and empties the shared models.
 */
using Fivefold.Engine.Frames;
using Fivefold.Game.Contracts.Audio;
using Fivefold.Game.Contracts.Lobby;
using Fivefold.Game.Contracts.Profile;
using Fivefold.Game.Contracts.Routing;
using Fivefold.Game.Contracts.Services;
using Fivefold.Game.Gameplay.Screen;
using Fivefold.Game.Gameplay.Session.Reporting;
using Fivefold.Game.Gameplay.State;
using Fivefold.Game.Ui.Presenters;

namespace Fivefold.Game.Gameplay.Session;

/// <summary>Runs one attempt at a level, from the moment its screen appears until that screen is destroyed.</summary>
public sealed class BallsGameplayPresenter(
    IPopupsViewsSpawner spawner,
    ILoadingPopupService curtain,
    ILoadingPopupBlackScreenWindow blackCurtain,
    IAudioManager audio,
    IDebugOptionsBridge debugOptions,
    IJourneyModel journey,
    IUserProfile profile,
    GameMusicSwitcher music,
    GameStateModel game,
    GameStatsModel stats,
    IGameModeAnalyticsService levelAnalytics,
    LevelBuilder builder,
    LevelIntroduction introduction,
    LevelEnding ending) : PopupPresenter<BallsGameplayView>(spawner)
{
    /// <summary>
    /// Set from the start of Init until Dispose, so it also tells whether there is an attempt to
    /// clean up; a second Dispose finds null and returns.
    /// </summary>
    private CancellationTokenSource? _cancellationTokenSource;
    /// <summary>
    /// The latest navigation to the settings. It starts out completed so that the first tap gets
    /// through, and blocks further taps while it is pending.
    /// </summary>
    private Task _settingsOpening = Task.CompletedTask;
    private int _currentOrder;

    protected override string PopupViewTemplateKey => BallsGameplayView.TemplateKey;

    private bool IsContinued => GetRouteParameter<bool>(NavigationParams.Continue);

    /// <summary>Leaves for the journey screen, unless the level has already ended in another way.</summary>
    public void MoveToLobby() => EndAs(GameState.ToLobby);

    /// <summary>Hands the shared board and models back, empty, for the next level.</summary>
    public void Dispose()
    {
        if (_cancellationTokenSource is not { } cancellation)
        {
            return;
        }

        // Listeners go before the game is reset below, so that no state change made there can
        // reach OnChangeState.
        debugOptions.OnPropertyChanged -= RunDebugCommand;
        game.State.RemoveListener(OnChangeState);
        PopupView.OnOpenSettings -= TransitToSettings;
        PopupView.OnViewDestroyed -= Dispose;

        // Cancel runs the registered callbacks at once, among them the one with which the level
        // ending closes its transition. As the field is already empty by then, a nested Dispose
        // would do nothing.
        _cancellationTokenSource = null;
        cancellation.Cancel();
        cancellation.Dispose();

        game.Reset();
        music.Dispose();
        builder.Dismantle();
    }

    protected override Task BeforeSpawn()
    {
        // The music follows the game state from here on, and so hears of the GameActive that Init
        // sets.
        music.Initialize();
        return base.BeforeSpawn();
    }

    protected override void AfterSpawn()
    {
        base.AfterSpawn();
        debugOptions.OnPropertyChanged += RunDebugCommand;
        game.State.AddListener(OnChangeState);
        PopupView.OnOpenSettings += TransitToSettings;
        PopupView.OnViewDestroyed += Dispose;
        // Must come after the subscriptions: Init runs up to its first wait within this call, and
        // its GameActive has to reach OnChangeState to lift the curtains.
        Init().Forget();
    }

    private async Task Init()
    {
        _cancellationTokenSource = new CancellationTokenSource();
        game.Initialize();
        game.State.Value = GameState.GameActive;
        // Read once and kept, because a win moves the journey on while the ending still needs the
        // order that was played.
        _currentOrder = journey.GetCurrenOrder();
        ending.Attach(
            new LevelAttempt(PopupView, _currentOrder, levelAnalytics, Close, _cancellationTokenSource.Token));

        var level = await builder.Build(PopupView, _currentOrder, OnBoardInitialized);
        // A continued level is the same attempt taken up again, so it is not counted anew. The
        // launches below count it all the same.
        if (!IsContinued)
        {
            journey.IncreaseAttempts();
            levelAnalytics.TryCountPlayGameDays();
        }

        IncreaseNumberOfLaunches();
        levelAnalytics.AddTotalAttemptsUserProperty();
        introduction.CheckForTutorialStart(PopupView, level.tutorial);
        introduction.SetUpChargerVisibilityStatus(PopupView, _currentOrder);
    }

    /// <summary>
    /// Called by the builder in the middle of Build, once the board holds its first balls but
    /// before the collector of statistics starts. The payload therefore describes the opening
    /// position.
    /// </summary>
    private void OnBoardInitialized()
    {
        var payload = builder.GenerateStartGamePayload();
        CacheStartingLevelData(payload);
        levelAnalytics.SendGameStartedEvent(
            IsContinued, GetRouteParameter<bool>(NavigationParams.IsRestarted), payload);
        stats.IsGameStarted = true;
    }

    private void CacheStartingLevelData(BallsGameStartedEventPayload payload)
    {
        stats.GameInitConditions = payload;
        stats.StartedLevelOrder = _currentOrder;
    }

    private void IncreaseNumberOfLaunches() =>
        profile.GenericData = profile.GenericData with { countGames = profile.GenericData.countGames + 1 };

    private void OnChangeState(GameState state)
    {
        switch (state)
        {
            case GameState.Tutorial or GameState.GameActive:
                blackCurtain.CloseScenePopup();
                curtain.CloseDownloadScenePopup();
                break;
            case GameState.GameWin:
                ending.WinGame().Forget();
                break;
            case GameState.GameLose:
                ending.LoseGame().Forget();
                break;
            case GameState.ToLobby:
                ending.ExitToLobby();
                break;
        }
    }

    private void RunDebugCommand(string command)
    {
        if (command is DebugOptionsParams.Win or DebugOptionsParams.Lose)
        {
            EndAs(command == DebugOptionsParams.Win ? GameState.GameWin : GameState.GameLose);
        }
    }

    /// <summary>
    /// Setting the state is what ends the level, through OnChangeState. After an end the state
    /// stays as it is: a request for the lobby from the settings cannot replace a win that is being
    /// shown.
    /// </summary>
    private void EndAs(GameState state)
    {
        if (!ending.HasEnded)
        {
            game.State.Value = state;
        }
    }

    private void TransitToSettings()
    {
        // The button stays within reach until the popup's view has arrived.
        if (ending.HasEnded || !_settingsOpening.IsCompleted)
        {
            return;
        }

        // Two plays at once make this tap a louder one.
        audio.PlaySound(AudioParams.GeneralTap);
        audio.PlaySound(AudioParams.GeneralTap);
        var parameters = new Dictionary<string, object?>
        {
            [NavigationParams.TransitionFrom] = GameMode.Classic,
            [NavigationParams.SceneName] = SceneType.Gameplay,
            [NavigationParams.Action] = (Action)MoveToLobby,
        };
        _settingsOpening = navigation.Navigate(NavigationRoutes.SettingPopup, parameters, popupLayer: PopupLayer.Top);
    }
}
