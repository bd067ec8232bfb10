/*
 * Lets a bot win level after level from an empty data folder, relaunching at chosen points, and
 * checks the stored progress after each win. Each launch makes a new game, so the bot and the
 * release counter are attached again.
 */
using Fivefold.Game.Contracts.Configuration;
using Fivefold.Game.Contracts.Profile;
using Fivefold.Game.Lobby.Curtains;
using Fivefold.Game.Tests.Startup;
using Fivefold.Testing.Bots;

namespace Fivefold.Game.Tests.WholeGame;

public sealed class WholeJourneyTests : StartupTestBase
{
    private const int LevelsIntoTheCycle = 2;

    private int _pausingReleases;
    private int _pausesInSight;

    [Fact]
    public void TheBotClimbsFromAnEmptyDataFolderIntoTheCycleAcrossRestarts()
    {
        LaunchToJourney();
        var last = Game.Resolve<LevelsCollection>().Count();
        var cycleStart = Game.Resolve<GameSettings>().journeyModeFirstLevelCycle;
        int[] restartsAfter = [1, 3, 10, 27, 44, last];
        var bot = new JourneyBot(Game);
        WatchPausingReleases();

        for (var won = 1; won <= last + LevelsIntoTheCycle; won++)
        {
            bot.WinLevel();
            if (restartsAfter.Contains(won))
            {
                LaunchToJourney();
                bot = new JourneyBot(Game, seed: won);
                WatchPausingReleases();
            }

            // If the last level were 60 and the cycle began at 10, win 60 would lead to level 10
            // and win 61 to level 11.
            var next = won < last ? won + 1 : cycleStart + won - last;
            Assert.Equal(new JourneyProgress(won, next, attempts: 0), Profile.JourneyProgress);
        }

        // The lower bound also proves that the handler was called, without which the zero below
        // would mean nothing.
        Assert.InRange(_pausingReleases, last, int.MaxValue);
        Assert.Equal(0, _pausesInSight);
    }

    /// <summary>Counts the memory releases that may pause the game while no curtain hides it.</summary>
    private void WatchPausingReleases()
    {
        // A local copy, since Game changes with the next launch.
        var game = Game;
        game.MemoryReleased += isScreenCovered =>
        {
            _pausingReleases += isScreenCovered ? 1 : 0;
            _pausesInSight += isScreenCovered && game.Find<LevelLoadingPopupView>() is null ? 1 : 0;
        };
    }
}
