/*
 * Plays the first level by following its tutorial until the win popup appears, then cuts off the
 * disk and restarts. The second game must find the win already saved.
 */
using Fivefold.Game.Contracts.Profile;
using Fivefold.Game.Contracts.Routing;
using Fivefold.Game.Gameplay.Results.Transition;
using Fivefold.Testing;

namespace Fivefold.Game.Tests.Profile;

public sealed class WonLevelTests
{
    [Fact]
    public void AGameKilledAsItAnnouncesAWinComesBackOnTheNextLevel()
    {
        var disk = new FaultyFileSystem();
        var options = new GameOptions { RunsEntryPoint = true };
        using var first = new HeadlessGame(options with { Files = disk });
        first.FinishStartup();
        first.Open(NavigationRoutes.GameplayScene);

        while (first.Find<ResultTransitionPopupView>() is null)
        {
            // Ends a game that is stuck, instead of looping forever.
            Assert.True(first.Frames.Time < 120, "The first level does not end.");
            first.FollowTutorial();
        }

        // Whatever the restart reads must have been written before this point.
        disk.StopAfter(0);

        using var second = first.Restart(options);
        second.FinishStartup();
        Assert.Equal(new JourneyProgress(1, 2, 0), second.Resolve<IUserProfile>().JourneyProgress);
    }
}
