/*
 * Checks how a release counts the goals of a level down and how the goal widgets show it. The
 * model changes when the release is reported, while the widgets follow a little later, when the
 * balls have flown to them, so the tests look at the two at different moments. Most run a whole
 * board with one red line of five; progress and the stand-alone score goal are fed directly.
 */
using System.Numerics;
using Fivefold.Engine.Nodes;
using Fivefold.Engine.Text;
using Fivefold.Engine.Widgets;
using Fivefold.Game.Contracts.Profile;
using Fivefold.Game.Gameplay.Goals;
using Fivefold.Game.Gameplay.State;
using Fivefold.Game.Ui.Art;
using Fivefold.Testing;
using Fivefold.Testing.Boards;

namespace Fivefold.Game.Tests.Gameplay.Goals;

public sealed class GoalsTests
{
    private const string RedLine = "K/RRRR.R";

    [Fact]
    public void AReleaseCountsEveryGoalDownAndTheWidgetsFollowEvenWhileHidden()
    {
        using var board =
            new HeadlessLevel(RedLine, new("red", 3), new("any_skin", 4), new("score", 500), new("blue", 2));
        var (panel, model) = (board.View.GoalsPanelView, board.Services.GoalsModel);
        panel.Active = false;

        board.Move((5, 0), (4, 0));
        board.Host.AdvanceUntil(() => board.Releases.Count > 0);
        // Five red balls against a goal of 3 leave 0 and not -2, while Init keeps the amounts the
        // level began with.
        Assert.Equal([0, 2], model.ColorGoals.Select(goal => goal.amount));
        Assert.Equal([3, 2], model.BallsGoal!.Init.Select(goal => goal.amount));
        Assert.Equal(
            (2, 4, false), (model.GetAmountCompletedGoals(), model.GetTotalGoals(), model.IsAllGoalsCompleted()));
        // At this moment the model has two goals completed but no widget shows it yet.
        Assert.DoesNotContain(true, panel.GetListOfGoalsResults().Values);

        board.Host.Advance(1);
        Assert.Equal(
            [("red", true), ("any_skin", true), ("score", false), ("blue", false)],
            panel.GetListOfGoalsResults().Select(result => (result.Key, result.Value)));
        // A completed goal shows a check mark in place of its number, so only the score, 500 - 25
        // = 475, and the untouched blue goal still have a label.
        Assert.Equal(["475", "2"], panel.FindAll<Label>().Where(label => label.Active).Select(label => label.Text));
        Assert.Equal(2, panel.FindAll<Image>().Count(image => image.Sprite == Props.CheckMark && image.Active));
        // Two goals are reached by the same release, yet the sound plays once.
        Assert.Single(board.Sounds, "Audio/goal-achieved");
    }

    /// <summary>
    /// A goal for the ball's own colour comes before any_skin. When there are colour goals but none
    /// of them fits, as with blue here, the ball does not fly to any_skin either but stays on its
    /// cell.
    /// </summary>
    [Theory]
    [InlineData("red", "red")]
    [InlineData("any_skin", "any_skin")]
    [InlineData("any_skin red", "red")]
    [InlineData("any_skin blue", null)]
    [InlineData("score", null)]
    public void AReleasedBallFliesToItsGoalOrShrinksWhereItStands(string goals, string? target)
    {
        using var board = new HeadlessLevel(RedLine, [.. goals.Split(' ').Select(type => new GoalBody(type, 99))]);
        var ball = board[0, 0].AttachedBall!;
        var endedAt = Vector2.Zero;
        // The position has to be noted at the moment of destruction, as that is where the flight
        // or the shrinking ends.
        ball.Destroyed += () => endedAt = ball.WorldPosition;

        board.Move((5, 0), (4, 0));
        board.Settle();

        var expected = target is null ? board[0, 0] : board.View.GoalsPanelView.GetGoalFlyPosition(target)!;
        Assert.InRange(Vector2.Distance(expected.WorldPosition, endedAt), 0, 0.1f);
    }

    [Fact]
    public void ProgressGivesEachGoalAnEqualShareAndTheModelEmptiesBetweenLevels()
    {
        using var board = new HeadlessLevel(RedLine, new("score", 1000), new("red", 10));
        var model = board.Services.GoalsModel;

        board.Services.Goals.UpdateGoals(600, 0, 5, Enumerable.Repeat("red", 5));
        // The score stands at 600 of 1000 and red at 5 of 10, so the mean of 0.6 and 0.5 is 0.55,
        // whatever the size of each goal.
        Assert.Equal(0.55f, model.GetGoalsProgress(), 5);

        board.View.Destroy();
        // With no goals left the model calls them all completed while the progress is 0, so the
        // two must not be taken for each other.
        Assert.Equal((0, true, 0f), (model.GetTotalGoals(), model.IsAllGoalsCompleted(), model.GetGoalsProgress()));
    }

    [Fact]
    public void TheStandAloneScoreGoalReportsEveryAdditionFromItsTargetOn()
    {
        using var host = new HeadlessEngine();
        var goal = new GoalsHandler(goalScore: 50);
        var reports = 0;
        goal.OnScoreGoalCompleted += () => reports++;

        // The sums are 49, 50 and 55: the first stays below the target, the other two each raise
        // the event.
        Array.ForEach([49, 1, 5], goal.AddToScore);

        Assert.Equal(2, reports);
        Assert.Equal(["Goal score: Completed!", "Score: 55"], goal.FindAll<Label>().Select(label => label.Text));
    }

    [Fact]
    public void AnUnknownGoalIsLoggedAndARepeatedOneGetsOneWidget()
    {
        using var board = new HeadlessLevel(RedLine, new("violet", 1), new("red", 5), new("red", 9));
        board.Host.Log.ExpectError("repeats red");
        board.Host.Log.ExpectError("Goal violet doesnt exist in arrayList of goals. Please check it!");

        board.Move((5, 0), (4, 0));
        board.Settle();

        // The unknown violet gets no widget and does not stand in the way of winning. Of the two
        // red goals the first counts: five balls are enough, although the second asks for nine.
        Assert.Equal(["red"], board.View.GoalsPanelView.GetListOfGoalsResults().Keys);
        Assert.Equal([GameState.GameWin], board.Endings);
    }
}
