/*
 * Checks the screens after a level: the transition that covers the board, the ladder with its
 * stairs and buttons, the way back to the staircase and the high score popup. HeadlessLevel ends
 * the level by a cheat or a move, and the tests then advance simulated time until a view or a
 * sound appears. Timing is part of the behaviour here: steps are measured from the frame where a
 * view is first seen, and closing a popup early must stop whatever it had planned.
 */
using Fivefold.Engine.Nodes;
using Fivefold.Engine.Widgets;
using Fivefold.Game.Contracts.Audio;
using Fivefold.Game.Contracts.Configuration;
using Fivefold.Game.Contracts.Routing;
using Fivefold.Game.Gameplay.Goals;
using Fivefold.Game.Gameplay.Results.HighScore;
using Fivefold.Game.Gameplay.Results.Ladder;
using Fivefold.Game.Gameplay.Results.Transition;
using Fivefold.Game.Lobby.Journey;
using Fivefold.Game.Tests.Gameplay.Session;
using Fivefold.Game.Ui.Art;
using Fivefold.Game.Ui.Journey;
using Fivefold.Game.Ui.Widgets;
using Fivefold.Testing;
using Fivefold.Testing.Boards;

namespace Fivefold.Game.Tests.Gameplay.Results;

public sealed class ResultScreenTests
{
    [Fact]
    public void AWinShowsItsGoalsThenMovesThemUnderTheFireworks()
    {
        using var level = new HeadlessLevel("R", new("score", 9), new("red", 9), new("stiker", 9));
        level.Cheat("Win");
        var view = level.Game.WaitFor<ResultTransitionPopupView>();
        level.Game.AdvanceUntil(() => view.Find<GoalItemView>() is not null);
        var goals = view.FindAll<GoalItemView>().ToList();
        // Both values are taken in the first frame that has goals; the movement and the sound
        // below are measured against them.
        var (shownAt, height) = (level.Game.Frames.Time, goals[0].WorldPosition.Y);
        Assert.Equal(["Well done!"], view.Texts());
        Assert.Equal(["score", "red", "stiker"], goals.Select(goal => goal.GoalType));

        level.Game.AdvanceUntil(() => goals[0].WorldPosition.Y > height + 1);
        // The goals stand still for one second before they rise, and half a second later come the
        // sound and the fireworks. The tolerance of 0.06 allows for whole frames.
        Assert.Equal(shownAt + 1, level.Game.Frames.Time, 0.06);

        level.Game.AdvanceUntil(() => level.Sounds.Contains(AudioParams.WellDone));
        Assert.Equal(shownAt + 1.5, level.Game.Frames.Time, 0.06);
        Assert.True(view.Find<Fireworks>()!.Active);
    }

    [Theory]
    [InlineData(true, 0.3)]
    [InlineData(true, 1.2)]
    [InlineData(true, 2)]
    [InlineData(false, 1.2)]
    public void ATransitionThatIsClosedFallsSilent(bool isWin, double seconds)
    {
        using var level = new HeadlessLevel();
        var isCalledBack = false;
        // The explicit void makes the callback an Action. An assignment has a value, so without it
        // the lambda would become a function returning bool once stored in the dictionary of
        // parameters.
        level.Game.Open(
            NavigationRoutes.ResultTransitionPopup,
            new() { ["Win"] = isWin, ["BlackScreenShown"] = void () => isCalledBack = true });
        level.Game.Advance(seconds);

        level.Game.Navigation.TryToClose(NavigationRoutes.ResultTransitionPopup);
        // Six more seconds give any step that survived the closing time to show itself.
        level.Game.Advance(6);

        Assert.False(isCalledBack);
        Assert.DoesNotContain(AudioParams.WellDone, level.Sounds);
    }

    [Theory]
    [InlineData("Win")]
    [InlineData("Lose")]
    public void TheBoardIsNotSeenAgainOnceItIsCovered(string end)
    {
        using var level = new HeadlessLevel();
        // A point of the board is sampled before the end as the reference. After the transition is
        // gone, each of the next 60 frames must be clearly less green there, so that not even a
        // single frame lets the board through.
        var board = level.Game.Screen.ColorAt(60, 960);
        level.Cheat(end);
        var view = level.Game.WaitFor<ResultTransitionPopupView>();
        level.Game.AdvanceUntil(() => view.IsDestroyed);

        for (var frame = 0; frame < 60; frame++, level.Game.Step())
        {
            Assert.True(level.Game.Screen.ColorAt(60, 960).Green < board.Green - 40, $"Frame {frame}");
        }
    }

    // A stair reads: its number, + when completed, * with a gift, and - in place of all that when hidden.
    [Theory]
    [InlineData("Win", 5, 1, "4+ 5+ 6* 7*", "Continue|Level 6")]
    [InlineData("Win", 5, 0, "4+ 5+ 6* 7", "Continue|Level 6")]
    [InlineData("Lose", 6, 1, "5+ 6+ 7* 8", "Restart|Level 6")]
    [InlineData("Lose", 1, 1, "- 1+ 2 3", "Restart|Level 1")]
    [InlineData("Lose", 10, 1, "9+ 10+ 11 12", "Restart|Level 10")]
    [InlineData("Lose", 11, 1, "10+ 11+ 12 13", "Restart|Level 11|Back to lobby")]
    public void TheLadderShowsThePlayersLevelOnItsSecondStair(
        string end, int order, int charger, string stairs, string texts)
    {
        // The lobby button depends on continueNextLevelPopup: with a value of 10 a loss on level
        // 10 offers only a restart, and one on level 11 also the way back.
        using var level = new HeadlessLevel(new LevelOptions
        {
            Order = order,
            Settings = game => (game.continueNextLevelPopup, game.chargerAvailable) = (10, charger),
        });
        // Rewards are replaced on each level, so that only 5, 6 and 7 can show a gift. The one on
        // 7 is a charger and shows only while the charger is available; a completed stair shows
        // none, as 5 and 6 do in the rows above.
        foreach (var config in level.Game.Resolve<LevelsCollection>().Items!)
        {
            config.rewardConfig =
                config.id is "5" or "6" or "7" ? [new() { reward = config.id == "7" ? "charger" : "skin_red" }] : [];
        }

        var view = level.EndBy(end);

        Assert.Equal(stairs, string.Join(' ', view.StaircasePanelView.StaircasesViews.Select(Describe)));
        // The numbers on the stairs are texts too, so they are taken out to leave the buttons.
        Assert.Equal(texts.Split('|'), view.Texts().Except(view.StaircasePanelView.Texts()));
        Assert.Single(level.Sounds, end == "Win" ? AudioParams.JumpWin : AudioParams.JumpFail);

        // The character jumps first; after 1.2 seconds it must have landed on the second stair.
        level.Game.Advance(1.2);
        var character = view.Find<Character>()!;
        Assert.Equal(view.StaircasePanelView.StaircasesViews[1].CharacterCase.WorldPosition, character.WorldPosition);
        Assert.Equal(end == "Lose", character.Mood == Mood.Sad);
    }

    [Theory]
    [InlineData(5, "any_skin met, red met")]
    [InlineData(6, "any_skin missed, red met")]
    public void TheLadderMarksAGoalThatWasMetAtTheLastMoment(int anyBalls, string marks)
    {
        using var level = new HeadlessLevel(
            LevelPlay.NearlyWon(order: 2) with { Goals = [new("any_skin", anyBalls), new("red", 5)] });
        // The move completes a line of five. That meets red in both cases and any_skin only where
        // it asks for 5 and not 6.
        level.Move((6, 0), (4, 0));
        level.Game.AdvanceUntil(() => level.Releases.Count == 1);

        // This comes too late for a level that the line has won.
        var goals = level.EndBy("Lose").FindAll<GoalItemView>();

        Assert.Equal(marks, string.Join(", ", goals.Select(goal => $"{goal.GoalType} {Mark(goal)}")));

        static string Mark(Node goal) =>
            goal.FindAll<Image>().Any(image => image.Active && image.Sprite == Props.CheckMark) ? "met" : "missed";
    }

    [Theory]
    [InlineData("Back to lobby")]
    [InlineData("Level 20")]
    public void BackLeadsToTheStaircaseWhateverIsPressedRightAfterIt(string second)
    {
        using var level = new HeadlessLevel();
        var view = level.EndBy("Lose");

        // The first click is queued so that both presses arrive before the screen can react to
        // either. Only one tap sound may follow, and the second button must not start a level.
        level.Game.QueueClick(view.Button("Back to lobby").WorldPosition);
        level.Game.Click(view.Button(second).WorldPosition);
        level.Reach<JourneyPopupView>();

        Assert.Single(level.Sounds, AudioParams.GeneralTap);
        Assert.False(level.Shows<JourneyResultView>());
        level.Press("Level 20");
        level.ReachNextAttempt();
        // The first start and the one made from the staircase; a press that slipped through would
        // make a third.
        Assert.Equal(2, level.Starts.Count);
    }

    [Fact]
    public void TheHighScorePopupClosesByItself()
    {
        using var level = new HeadlessLevel();
        level.Game.Open(NavigationRoutes.HighScorePopup);

        // The popup is still open at 3.4 seconds and gone at 3.6, which holds its lifetime between
        // the two.
        level.Game.Advance(3.4);
        Assert.Equal(["NEW RECORD!"], level.Game.Find<HighScorePopupView>()!.Texts());
        Assert.Contains(AudioParams.HighScoreInEndGame, level.Sounds);

        level.Game.Advance(0.2);
        Assert.False(level.Shows<HighScorePopupView>());
    }

    /// <summary>
    /// A hidden stair keeps its place in the list with an alpha of 0, as the one below level 1
    /// does, so it is written as a dash and the player's level stays second.
    /// </summary>
    private static string Describe(StaircaseView stair) =>
        stair.Alpha == 0 ? "-" : $"{stair.Order}{(stair.IsComplete ? "+" : "")}{(stair.IsHasGift ? "*" : "")}";
}
