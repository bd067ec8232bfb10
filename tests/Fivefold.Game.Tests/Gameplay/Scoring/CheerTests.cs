/*
 * Checks the text, sound and fading of the cheer for a release, and the floating score of a real
 * one. The first test calls the scoring service directly with a size and a streak, reads labels
 * and sounds 0.6 s later, then awaits the returned effect and expects no text. The second plays
 * two rounds of moves and watches the score panel fly to its goal.
 */
using System.Numerics;
using Fivefold.Engine.Nodes;
using Fivefold.Engine.Text;
using Fivefold.Game.Contracts.Profile;
using Fivefold.Testing.Boards;

namespace Fivefold.Game.Tests.Gameplay.Scoring;

public sealed class CheerTests
{
    [Theory]
    [InlineData("score", 5, 1, "25", null, 0)]
    [InlineData("red", 5, 1, "", null, 0)]
    [InlineData("score", 6, 1, "Combo! 60", "Audio/combo", 1)]
    [InlineData("red", 6, 1, "Combo!", "Audio/combo", 1)]
    [InlineData("score", 5, 3, "Streak! 3x 75", "Audio/streak", 3 / 7f)]
    [InlineData("score", 7, 8, "Combo! 8x 840", "Audio/streak", 1)]
    public void AReleaseIsCheeredByItsSizeAndStreak(
        string goal, int balls, int streak, string shown, string? sound, float volume)
    {
        using var board = new HeadlessLevel("K", new GoalBody(goal, 999));
        var scoring = board.Services.Scoring;
        // The sound list is compared exactly below, so what played before the cheer has to go
        // first.
        board.Host.PlayedSounds.Clear();

        var cheer =
            scoring.ShowComboEffect(scoring.CalculateScoreFormula(balls, streak, false), balls, streak, new(500, 900));
        board.Host.Advance(0.6);

        Assert.Equal(shown, Shown(board));
        Assert.Equal(sound is null ? [] : [(sound, volume)], board.Host.PlayedSounds);
        board.Host.Await(cheer, seconds: 1.25);
        Assert.Equal("", Shown(board));
    }

    [Fact]
    public void TheFloatingScoreShowsAndFliesForEveryRelease()
    {
        using var board = new HeadlessLevel();
        var panel = board.View.ComboAndScorePanelView.ScorePanel;
        var goal = board.View.GoalsPanelView.GetGoalFlyPosition("score")!;
        for (var round = 0; round < 2; round++)
        {
            board.Lay("K/./RRRR.R");
            board.Move((0, 2), (1, 2));
            board.Move((5, 0), (4, 0));
            board.Host.Advance(0.8);
            // The first move completes no line and the second joins five reds in columns 0 to 4.
            // The score of 25, as for a streak of one, appears over the middle ball's cell, (2,
            // 0).
            Assert.Equal(("25", board[2, 0].WorldPosition), (Shown(board), panel.WorldPosition));

            board.Host.AdvanceUntil(() => Vector2.Distance(panel.WorldPosition, goal.WorldPosition) < 5, seconds: 1);
            board.Settle();
            Assert.Equal("", Shown(board));
        }
    }

    private static string Shown(HeadlessLevel board) =>
        string.Join(' ', board.View.ComboAndScorePanelView.FindAll<Label>()
        .Where(label => label is { IsActiveInTree: true, Parent.Alpha: > 0.01f })
        .Select(label => label.Text));
}
