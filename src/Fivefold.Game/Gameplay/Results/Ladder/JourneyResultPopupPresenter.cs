/*
 * Fills the result view from the route parameters and the journey's progress, then starts the
 * character's jump and listens to the two buttons. Either button asks the loading curtain for the
 * next screen and hands it CloseBehindCurtain, so the popup stays up until the curtain calls back.
 * That callback closes the popup and undoes the subscriptions and the jump that AfterSpawn set up.
 */
using System.Collections.ObjectModel;
using Fivefold.Game.Contracts.Audio;
using Fivefold.Game.Contracts.Configuration;
using Fivefold.Game.Contracts.Lobby;
using Fivefold.Game.Contracts.Routing;
using Fivefold.Game.Ui.Presenters;

namespace Fivefold.Game.Gameplay.Results.Ladder;

/// <summary>Shows where a level has left the player, and leads on to a level or back to the journey screen.</summary>
public sealed class JourneyResultPopupPresenter(
    IPopupsViewsSpawner spawner,
    IJourneyModel journey,
    ILoadingPopupService curtain,
    IAudioManager audio,
    JourneyResultGemModePresenter jump,
    GameSettings settings) : PopupPresenter<JourneyResultView>(spawner)
{
    protected override string PopupViewTemplateKey => JourneyResultView.TemplateKey;

    private bool IsWin => GetRouteParameter<bool>(NavigationParams.Win);

    private IReadOnlyDictionary<string, bool> Goals =>
        GetRouteParameter<IReadOnlyDictionary<string, bool>>(NavigationParams.SpawnedLevelGoals)
        ?? ReadOnlyDictionary<string, bool>.Empty;

    protected override void AfterSpawn()
    {
        base.AfterSpawn();
        var completed = journey.JourneyProgress.numberOfCompletedJourneys;
        PopupView.SetUpButtons(GetRouteParameter<bool>(NavigationParams.ContinueNextLevelConfig));
        // After a win the count is taken to include this level, after a loss it is not. With 5
        // completed, a win was on level 5 and a loss on level 6.
        BuildLadder(played: IsWin ? completed : completed + 1);
        foreach (var (goalType, isCompleted) in Goals)
        {
            PopupView.SpawnGoalItem(goalType, isCompleted);
        }

        jump.Initialization(PopupView.JourneyView, IsWin);
        PopupView.OnClickStartJourneyBtn += StartLevel;
        PopupView.OnClickBackBtn += ReturnToLobby;
        PopupView.SetLocalization("Back to lobby", IsWin ? "Continue" : "Restart", $"Level {completed + 1}");
    }

    private void BuildLadder(int played)
    {
        foreach (var (place, stair) in PopupView.StaircasePanelView.StaircasesViews.Index())
        {
            // The second stair, at place 1, gets the played level: with played at 6 the four
            // stairs read 5, 6, 7 and 8.
            var order = played - 1 + place;
            stair.InitializationDay(isComplete: order <= played, order, currentDay: false);
            // The lowest stair comes to 0 when level 1 was played, and there is no such level to
            // show.
            if (order == 0)
            {
                stair.HideStaircase();
                PopupView.JourneyView.HasStairBelow = false;
            }

            // Stairs up to the played one show no gift, and a null answer means that the stair has
            // none.
            if (order > played && journey.GiftOnStair(order, settings) is { } rewards)
            {
                stair.SpawnGift(rewards);
            }
        }
    }

    private void StartLevel()
    {
        audio.PlaySound(AudioParams.GeneralTap);
        curtain.StartDownloadSceneWithPopup(NavigationRoutes.GameplayScene, null, CloseBehindCurtain);
    }

    private void ReturnToLobby()
    {
        audio.PlaySound(AudioParams.GeneralTap);
        curtain.StartDownloadSceneAndWait(
            NavigationRoutes.JourneyPopup, new() { [NavigationParams.Win] = IsWin }, CloseBehindCurtain);
    }

    private void CloseBehindCurtain()
    {
        Close();
        PopupView.OnClickStartJourneyBtn -= StartLevel;
        PopupView.OnClickBackBtn -= ReturnToLobby;
        jump.Dispose();
    }
}
