/*
 * Takes an attempt from its end to the next screen. Attach must come first, as the ends work on
 * the attempt it stores. TryEnd lets one end through; a win or a loss then locks the board,
 * reports the outcome and opens the transition. Once that has turned the screen black, its
 * callback shows an interstitial if one is ready, closes the transition and goes on to the result
 * popup or, after later wins, to the journey screen.
 */
using Fivefold.Engine.Frames;
using Fivefold.Game.Contracts.Audio;
using Fivefold.Game.Contracts.Configuration;
using Fivefold.Game.Contracts.Lobby;
using Fivefold.Game.Contracts.Routing;
using Fivefold.Game.Contracts.Services;
using Fivefold.Game.Gameplay.Board;
using Fivefold.Game.Gameplay.Screen;
using Fivefold.Game.Gameplay.Session.Reporting;
using Fivefold.Game.Gameplay.Spawning;
using Fivefold.Game.Gameplay.State;

namespace Fivefold.Game.Gameplay.Session;

/// <summary>
/// The win, the loss and the way out of one attempt. The board plays on under popups and the curtain, so several
/// ends may be asked for: the first one counts.
/// </summary>
public sealed class LevelEnding(
    INavigation navigation,
    ILoadingPopupService curtain,
    IAudioManager audio,
    IJourneyModel journey,
    GameStateModel game,
    GameStatsModel stats,
    GameBoardPresenter board,
    BallsFactoryPresenter balls,
    IAdDisplayManager adRules,
    IAdInterstitialController interstitials,
    GameSettings settings,
    LevelEndLatch reported)
{
    private const string WinPlacement = "journey_win";
    private const string LosePlacement = "journey_lose";

    private LevelAttempt _attempt = null!;
    /// <summary>
    /// Never returns to false, so an instance can end only one attempt.
    /// </summary>
    private bool _hasEnded;
    private bool _isWin;

    /// <summary>Whether the level was won, lost, left or restarted.</summary>
    public bool HasEnded => _hasEnded || reported.IsSet;

    private BallsGameplayView View => _attempt.View;

    public void Attach(LevelAttempt attempt)
    {
        _attempt = attempt;
        // The latch is handed in and may still be set from before, which would make HasEnded true
        // from the start.
        reported.IsSet = false;
        // If the token is already cancelled, Register calls Abandon right here.
        attempt.Lifetime.Register(Abandon);
    }

    public async Task WinGame()
    {
        if (!TryEnd())
        {
            return;
        }

        stats.IsGameStarted = false;
        journey.IncreaseLevel();
        _attempt.Analytics.SendAnalyticCompletedGamesEvent();
        _attempt.Analytics.SendGameOverEvent(isWin: true);

        board.LockAllTiles();
        board.HideHighlightedTiles();
        balls.HideAllBalls();
        View.BoardView.ChargerBooster.Active = false;
        // Hidden, but still read: the goal results for the transition and the result popup come
        // from this panel.
        View.GoalsPanelView.Active = false;

        await OpenOnTop(NavigationRoutes.ResultTransitionPopup, new()
        {
            [NavigationParams.SpawnedLevelGoals] = View.GoalsPanelView.GetListOfGoalsResults(),
            [NavigationParams.Win] = true,
            [NavigationParams.BlackScreenShown] = () => OnWinAfterBlackScreen().Forget(),
        });
    }

    public async Task LoseGame()
    {
        if (!TryEnd())
        {
            return;
        }

        audio.PlaySound(AudioParams.NoSpaceLeft);
        board.LockAllTiles();
        stats.IsGameStarted = false;
        _attempt.Analytics.SendGameOverEvent(isWin: false);
        View.GoalsPanelView.Active = false;

        await OpenOnTop(NavigationRoutes.ResultTransitionPopup, new()
        {
            [NavigationParams.Win] = false,
            [NavigationParams.BlackScreenShown] = () => OnLoseAfterBlackScreen().Forget(),
        });
    }

    public void ExitToLobby()
    {
        // After a late win the level has already ended and TryEnd would refuse, so _isWin opens
        // the way. After a loss both are false and the call does nothing.
        if (_isWin || TryEnd())
        {
            curtain.StartDownloadSceneAndWait(
                NavigationRoutes.JourneyPopup, new() { [NavigationParams.Win] = _isWin }, _attempt.Close);
        }
    }

    /// <summary>The screen is gone. The transition would survive a scene change and play over the next level.</summary>
    private void Abandon()
    {
        _hasEnded = true;
        navigation.TryToClose(NavigationRoutes.ResultTransitionPopup);
    }

    private bool TryEnd()
    {
        if (HasEnded)
        {
            return false;
        }

        // Set before the settings close, so that whatever their closing sets off already finds the
        // level ended.
        _hasEnded = true;
        navigation.TryToClose(NavigationRoutes.SettingPopup);
        return true;
    }

    private async Task OnWinAfterBlackScreen()
    {
        await LeaveTransition(WinPlacement);
        // With a setting of 5, a win at order 4 opens the result popup, while a win at order 5
        // goes straight to the journey screen.
        if (_attempt.Order < settings.continueNextLevelPopup)
        {
            await OpenLadderPopup(isWin: true);
            return;
        }

        // Must precede the state change, whose listener calls ExitToLobby, which reads this flag
        // both as its permit and as the result it passes on.
        _isWin = true;
        game.State.Value = GameState.ToLobby;
    }

    private async Task OnLoseAfterBlackScreen()
    {
        await LeaveTransition(LosePlacement);
        await OpenLadderPopup(isWin: false);
    }

    /// <summary>
    /// Throws once the screen is gone, which stops both callers before they change the state or
    /// open a popup.
    /// </summary>
    private async Task LeaveTransition(string adPlacement)
    {
        if (adRules.IsInterstitialAdReady)
        {
            await interstitials.ShowInterstitial(adPlacement);
        }

        // An advertisement can outlast the screen, and the state and the popups then belong to another level.
        _attempt.Lifetime.ThrowIfCancellationRequested();
        navigation.TryToClose(NavigationRoutes.ResultTransitionPopup);
    }

    /// <summary>
    /// Wins get here only below the setting, so ContinueNextLevelConfig is true for them. After a
    /// loss it depends on the order: with a setting of 5 it is true at 5 and false at 6.
    /// </summary>
    private Task OpenLadderPopup(bool isWin) => OpenOnTop(NavigationRoutes.JourneyResultPopup, new()
    {
        [NavigationParams.Win] = isWin,
        [NavigationParams.SpawnedLevelGoals] = View.GoalsPanelView.GetListOfGoalsResults(),
        [NavigationParams.ContinueNextLevelConfig] = settings.continueNextLevelPopup >= _attempt.Order,
    });

    /// <summary>
    /// Popups opened here outlive a scene change, so the transition has to be closed explicitly, by
    /// LeaveTransition or Abandon.
    /// </summary>
    private Task OpenOnTop(Route route, Dictionary<string, object?> parameters) =>
        navigation.Navigate(route, parameters, popupLayer: PopupLayer.Top, dontDestroyOnSceneLoad: true);
}
