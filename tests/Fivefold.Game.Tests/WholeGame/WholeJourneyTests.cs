using Fivefold.Game.Contracts.Configuration;
using Fivefold.Game.Contracts.Profile;
using Fivefold.Game.Tests.Startup;
using Fivefold.Testing.Bots;

namespace Fivefold.Game.Tests.WholeGame;

public sealed class WholeJourneyTests : StartupTestBase
{
    private const int LevelsIntoTheCycle = 2;

    [Fact]
    public void TheBotClimbsFromAnEmptyDataFolderIntoTheCycleAcrossRestarts()
    {
        LaunchToJourney();
        var last = Game.Resolve<LevelsCollection>().Count();
        var cycleStart = Game.Resolve<GameSettings>().journeyModeFirstLevelCycle;
        int[] restartsAfter = [1, 3, 10, 27, 44, last];
        var bot = new JourneyBot(Game);

        for (var won = 1; won <= last + LevelsIntoTheCycle; won++)
        {
            bot.WinLevel();
            if (restartsAfter.Contains(won))
            {
                LaunchToJourney();
                bot = new JourneyBot(Game, seed: won);
            }

            var next = won < last ? won + 1 : cycleStart + won - last;
            Assert.Equal(new JourneyProgress(won, next, attempts: 0), Profile.JourneyProgress);
        }
    }
}
