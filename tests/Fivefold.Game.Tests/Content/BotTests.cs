/*
 * Lets a bot play headless boards to the end and compares the outcomes it reports. Small drawn
 * boards pin down single decisions, the shipped levels show that it copes with tutorials, and a
 * seeded level shows that play is repeatable.
 */
using Fivefold.Game.Contracts.Profile;
using Fivefold.Testing.Boards;
using Fivefold.Testing.Bots;

namespace Fivefold.Game.Tests.Content;

public sealed class BotTests
{
    /// <summary>
    /// One level object and one bot serve the whole run, so state carries over between levels.
    /// After the tenth win, level 11 is started but not played.
    /// </summary>
    [Fact]
    public void ItWinsTheOpeningLevelsWithTheirTutorials()
    {
        using var level = new HeadlessLevel(LevelOptions.Shipped(1));
        var bot = new Bot(level.Game);

        for (var order = 1; order <= 10; order++)
        {
            Assert.True(bot.PlayLevel().IsWon, $"Level {order} was lost.");
            level.Game.Advance(8, frameSeconds: 0.1);
            level.StartLevel(LevelOptions.Shipped(order + 1) with { ShowsIntro = true });
        }
    }

    /// <summary>
    /// Each of the three rows needs one move to become five in line, but only the yellow one meets
    /// the goal, so a single move proves the choice.
    /// </summary>
    [Fact]
    public void ItFinishesTheLineThatTheGoalAsksFor()
    {
        using var level = new HeadlessLevel("CCCC..C/........./YYYY..Y/........./GGGG..G", new GoalBody("yellow", 5));

        Assert.Equal(new LevelOutcome(IsWon: true, Moves: 1, ChargerFills: 0), new Bot(level.Game).PlayLevel());
    }

    /// <summary>
    /// The six pink balls lie together in one corner, away from the green and yellow ones. Zero
    /// moves means that the booster alone met the goal.
    /// </summary>
    [Fact]
    public void ItBlastsWhereTheGoalsBallsLieThickest()
    {
        using var level = new HeadlessLevel("......PPP/......PPP/........./GY/YG", new GoalBody("pink", 6));
        level.Booster.IncreaseBar(1);
        level.Settle();

        Assert.Equal(new LevelOutcome(IsWon: true, Moves: 0, ChargerFills: 0), new Bot(level.Game).PlayLevel());
    }

    /// <summary>
    /// Each call builds its own level and bot from the same seed. The seven rows are compared too,
    /// because equal move counts could hide different play.
    /// </summary>
    [Fact]
    public void ASeedReplaysALostLevelExactly()
    {
        static (LevelOutcome Outcome, string Board) Play()
        {
            var hopeless = LevelOptions.LevelOf(7, "red blue green yellow cyan pink black violet");
            using var level = new HeadlessLevel(new LevelOptions { Level = hopeless, Seed = 7 });
            return (new Bot(level.Game).PlayLevel(), string.Concat(Enumerable.Range(0, 7).Select(level.Row)));
        }

        var first = Play();

        Assert.False(first.Outcome.IsWon);
        Assert.Equal(first, Play());
    }
}
