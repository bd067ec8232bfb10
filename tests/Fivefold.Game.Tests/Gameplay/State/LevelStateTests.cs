using Fivefold.Game.Contracts.Gameplay;
using Fivefold.Game.Contracts.Profile;
using Fivefold.Game.Gameplay.State;

namespace Fivefold.Game.Tests.Gameplay.State;

public sealed class LevelStateTests
{
    [Fact]
    public void ResetClearsEveryCounterButKeepsHowTheLevelStarted()
    {
        var stats = new GameStatsModel();
        var properties = typeof(GameStatsModel).GetProperties();
        foreach (var property in properties.Where(property => property.PropertyType.IsValueType))
        {
            property.SetValue(stats, property.PropertyType == typeof(bool) ? true : 7);
        }

        stats.LoadFromUserProfile(new JourneyProgress(0, 1, attempts: 3));
        stats.ActionsBetweenMatches.Add(1);
        stats.AverageAvailableCellsPercent.Add(1);
        stats.TotalAmountAppearsBallsByColor[BallColor.Red] = 1;
        Assert.Equal(3, stats.CountAttempt.Value);

        stats.Reset();

        Assert.Equivalent(new GameStatsModel { StartedLevelOrder = 7 }, stats, strict: true);
    }
}
