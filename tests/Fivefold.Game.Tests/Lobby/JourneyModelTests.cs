/*
 * Tests the journey model's arithmetic without any view: which level comes next after a win, and
 * which levels carry a reward. Progress is written straight into the profile, the model is called,
 * and the profile is read back.
 */
using Fivefold.Game.Contracts.Profile;

namespace Fivefold.Game.Tests.Lobby;

public sealed class JourneyModelTests : LobbyTestBase
{
    /// <summary>
    /// Order 5 acts as a marker: after a win it is either still there or has been reset to 0.
    /// </summary>
    private static readonly LevelsGoalsData SavedGoals = new(5, [], []);

    /// <summary>
    /// With 30 levels, 5 leads to 6 and 30 falls back to the cycle start, 10. A stored 42 does not
    /// exist, so 10 is played and 10 is stored next. With a cycle start of 0, 0 is read as level 1.
    /// Saved goals survive only the plain step from 5 to 6.
    /// </summary>
    [Theory]
    [InlineData(5, CycleStart, 5, 6, true)]
    [InlineData(LevelCount, CycleStart, LevelCount, CycleStart, false)]
    [InlineData(42, CycleStart, CycleStart, CycleStart, false)]
    [InlineData(LevelCount, 0, LevelCount, 0, false)]
    [InlineData(0, 0, 1, 1, false)]
    public void AWinMovesOnAndFallsBackToTheCycle(int stored, int cycleStart, int played, int next, bool keepsGoals)
    {
        Settings.journeyModeFirstLevelCycle = cycleStart;
        (Profile.JourneyProgress, Profile.LevelData) = (new JourneyProgress(12, stored, 2), SavedGoals);
        var raised = new List<int>();
        Journey.OnIncreaseLevel += raised.Add;

        Assert.Equal(played, Journey.GetCurrenOrder());
        Journey.IncreaseAttempts();
        Assert.Equal(new JourneyProgress(12, stored, 3), Profile.JourneyProgress);
        Journey.IncreaseLevel();

        // Completed levels rise from 12 to 13 even when the order falls back, and attempts return
        // to 0.
        Assert.Equal(new JourneyProgress(13, next, 0), Profile.JourneyProgress);
        Assert.Equal([13], raised);
        Assert.Equal(keepsGoals ? 5 : 0, Profile.LevelData.levelOrder);
    }

    [Fact]
    public void AnEmptyRewardListIsNoRewardAndAnUnknownLevelHasNoList()
    {
        PlaceGifts((2, "skin_red"));

        // Level 1 exists with an empty list, whereas 99 lies beyond the last level and yields
        // null.
        Assert.Equal([false, true, false], new[] { 1, 2, 99 }.Select(Journey.IsLevelHasReward));
        Assert.Empty(Journey.TryGetLevelReward(1)!);
        Assert.Null(Journey.TryGetLevelReward(99));
    }
}
