/*
 * Plays short levels and compares the analytics that went out: the start and game-over events with
 * their keys, value types and order, then single figures such as means, play time and play days.
 * The tests arrange the state behind a figure, end or restart the level by cheat, button or new
 * start, and read the recorded events or user properties.
 */
using Fivefold.Game.Contracts.Configuration;
using Fivefold.Game.Contracts.Gameplay;
using Fivefold.Game.Contracts.Profile;
using Fivefold.Game.Contracts.Services;
using Fivefold.Testing;
using Fivefold.Testing.Boards;

namespace Fivefold.Game.Tests.Gameplay.Session;

public sealed class LevelAnalyticsTests
{
    [Fact]
    public void LevelStartedCarriesEveryKeyInOrder()
    {
        var config = LevelOptions.LevelOf(8, "red", firstBalls: 4);
        config.stickersGenerationConfig = [new() { stickerAmount = 3, weight = 1 }];
        using var level =
            new HeadlessLevel(new LevelOptions { Level = config, Goals = [new("red", 9), new("score", 9)] });
        // Set between the two starts, so the banner keys appear in the second event and not in the
        // first.
        level.Game.Resolve<IAdConfigurationServiceWrapper>()
            .SetAdConfigurationByType(AdServiceType.Banner, 120, "default", "control", null, null);

        level.OpenSettings();
        level.Press("Restart");
        level.ReachNextAttempt();

        (string, object)[] described =
        [
            ("board size", 8), ("initial balls", 4), ("goal count", 2),
            ("initial colors balls count", 1), ("initial stickers balls count", 3),
        ];
        AssertValues([("level", 20), ("attempt", 0), .. described, ("is restarted", false)], level.Starts[0]);
        AssertValues(
            [
                ("level", 20), ("attempt", 1), .. described, ("is restarted", true),
                ("waterfall banner latency", 120), ("waterfall banner name", "default"),
                ("waterfall banner test name", "control"),
            ],
            level.Starts[1]);
    }

    [Fact]
    public void LevelGameOverCarriesEveryKeyInOrder()
    {
        using var level = new HeadlessLevel(new LevelOptions
        {
            Level = LevelOptions.LevelOf(7, "pink", firstBalls: 2),
            Goals = [new("red", 5), new("blue", 6), new("stiker", 2), new("green", 8)],
            Layout = "......./G.....K/......./......./BBBB*.BB/......./RR*RR..R",
        });

        // The layout's balls count as having appeared, in the order in which they were put down.
        level.Move((6, 0), (4, 0));
        level.Settle();
        // Two taps on the ball at (6, 5) move nothing, yet total actions comes to 4 with 2
        // movements, and the blue goal, completed by the next move, has 3 as its action number.
        level.Tap(6, 5);
        level.Tap(6, 5);
        level.Move((6, 2), (4, 2));
        level.Settle();
        level.Blast(1, 5);
        level.Settle();
        level.Cheat("Lose");

        // The 13 balls on 49 cells leave 41 free once the five reds go and 47 after the six blues,
        // so the mean share is (83.67 + 95.92) / 2 = 89.8 percent. Points are 25 for the reds, 60
        // doubled by the streak for the blues and 5 for the blasted green. Three goals are met and
        // green stands at 1 of 8, so progress is (3 + 0.125) / 4 = 78.1 percent.
        AssertValues(
            [
                ("level", 20), ("attempt", 0), ("board size", 7), ("initial balls", 2), ("goal count", 4),
                ("initial colors balls count", 1), ("initial stickers balls count", 0),
                ("game over reason", "level end"),
                ("ball number collected", 12), ("score number collected", 25 + 120 + 5),
                ("stickers number collected", 2),
                ("average available cell count", 89.8f), ("min available cell count", 48),
                ("streak count", 2), ("streak max", 1), ("combo count", 1), ("combo max", 6), ("total generations", 13),
                ("is win", false), ("total actions", 4),
                ("average line actions", 1f), ("max line actions", 3), ("line count", 3),
                ("total Movements actions", 2),
                ("first goal complete count actions", 1), ("second goal complete count actions", 3),
                ("third goal complete count actions", 0), ("fourth goal complete count actions", 0),
                ("fifth goal complete count actions", 0),
                ("playtime in level", 0), ("goals left", 1), ("goal progress delta", 78.1f),
                ("total blasts", 1), ("total blast impact", 1),
                ("colorGreen", 1), ("colorBlack", 1), ("colorBlue", 6), ("colorRed", 5),
            ],
            Assert.Single(level.GameOvers));
    }

    [Theory]
    [InlineData(new[] { 0.8f, 1f }, 0.9f)]
    [InlineData(new[] { 1.26f }, 1.3f)]
    [InlineData(new[] { 1.75f, 1.85f }, 1.8f)]
    [InlineData(new[] { 2.14f }, 2.1f)]
    // Halves that a float holds exactly go to the even digit.
    [InlineData(new[] { 0.25f }, 0.2f)]
    [InlineData(new[] { 0.75f }, 0.8f)]
    public void AMeanIsSentAsTheFloatOfItsOneDecimalNumber(float[] freeShares, float sent)
    {
        using var level = new HeadlessLevel();
        // The samples go straight into the statistics, so the mean is known: 0.8 and 1 give 0.9,
        // while 1.26 is rounded to 1.3. The sent value is compared without a tolerance.
        level.Services.Stats.AverageAvailableCellsPercent.AddRange(freeShares);

        level.Cheat("Lose");

        Assert.Equal(sent, (float)Assert.Single(level.GameOvers)["average available cell count"]);
    }

    [Fact]
    public void TheFreeShareOfAnOblongBoardIsOfItsOwnCells()
    {
        // The board takes its rows from the last size, not the second.
        var config = LevelOptions.LevelOf(8);
        config.gridSize = [8, 1, 5];
        using var level = new HeadlessLevel(new LevelOptions { Level = config, Layout = "RB" });

        level.Move((0, 0), (0, 1));
        level.Settle();

        // Two balls on 8 × 5 = 40 cells leave 38 free, which is 95 percent.
        Assert.Equal([95], level.Services.Stats.AverageAvailableCellsPercent);
    }

    [Theory]
    [InlineData(20, new[] { "level_completed", "level_completed_20" })]
    [InlineData(21, new[] { "level_completed" })]
    public void AWinIsReportedUnderTheNumberOfTheLevelThatWasWon(int milestone, string[] names)
    {
        using var level = new HeadlessLevel();
        // Level 20 is the one won here. A milestone of 21, the level that comes next, must add no
        // numbered event, even though the win moves progress on to it.
        level.Game.Resolve<AppsFlyerSettings>().ParsedLevelsArray = [milestone];

        level.Cheat("Win");

        Assert.Equal((20, 0), ((int)level.GameOvers[0]["level"], (int)level.GameOvers[0]["attempt"]));
        Assert.Equal(names, level.Milestones.Attributed);
        Assert.Equal(names, level.Milestones.Logged);
        Assert.Equal(1, level.Analytics.UserProperties["levels completed"]);
    }

    [Fact]
    public void PlaytimeRunsOnlyWhileTheLevelIsInFront()
    {
        using var level = new HeadlessLevel();
        level.Game.Resolve<IAnalyticPlaytimeModel>().StartCountingPlayTime();
        level.Game.Advance(3.5);

        level.OpenSettings();
        level.Game.Advance(5);
        level.Press("Lobby");

        // The 3.5 s in front are sent as 3 whole seconds; counting the 5 s under the settings
        // would give at least 8.
        Assert.Equal(3, level.GameOvers[0]["playtime in level"]);
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(-1, 2)]
    [InlineData(400, 1)]
    public void APlayDayIsCountedOnlyAfterTheLastOne(int lastCountedInDays, int days)
    {
        using var level = new HeadlessLevel();
        var lastCounted = level.Game.Clock.GetUtcNow().UtcDateTime.AddDays(lastCountedInDays);
        // Moves the last counted date without adding a day, so the 1 from the level already
        // started stands. A date of today or 400 days ahead leaves it at 1, and yesterday makes it
        // 2.
        level.Game.Resolve<IPlayerActivityModel>().SetPlayerActivity(lastCounted, isAddPlayGameDay: false);

        level.StartLevel(new LevelOptions());

        Assert.Equal(days, level.Analytics.UserProperties["gamedays"]);
    }

    [Fact]
    public void AnUnknownReasonIsRefusedAndEndsNothing()
    {
        using var level = new HeadlessLevel();
        var gameOver = level.Game.Resolve<IGameOverAnalyticsEvent>();

        // The refused call must leave no event behind and must not use up the level's one report,
        // which the win below still has to send.
        Assert.Throws<ArgumentOutOfRangeException>("reason", () => gameOver.Send(false, (GameOverEventReason)3));

        level.Cheat("Win");
        Assert.Single(level.GameOvers);
    }

    /// <summary>
    /// Renders each pair as key, type name and value, so an int 1 and a float 1 differ, and a
    /// changed order fails too. Values must not be null, as GetType is called on them.
    /// </summary>
    private static void AssertValues((string Key, object Value)[] expected, AnalyticsEvent sent) => Assert.Equal(
        expected.Select(pair => $"{pair.Key}: {pair.Value.GetType().Name} {pair.Value}"),
        sent.Values.Select(pair => $"{pair.Key}: {pair.Value.GetType().Name} {pair.Value}"));
}
