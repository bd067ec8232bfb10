/*
 * Lets a seeded random player click and drag from a given level under one complication, and
 * requires that the run opened the result transition popup.
 */
using Fivefold.Game.Contracts.Routing;
using Fivefold.Testing.Bots;

namespace Fivefold.Game.Tests.WholeGame;

public sealed class RandomInputTests
{
    [Theory]
    [InlineData(1, 1, Complication.TestAds)]
    [InlineData(51, 9, Complication.UpdateOffer)]
    [InlineData(53, 59, Complication.LostInternet)]
    public void NoClickOrDragLeadsToAnErrorOrADeadEnd(int seed, int level, Complication complication)
    {
        var opened = RandomRun.Play(seed, level, complication);

        Assert.Contains(NavigationRoutes.ResultTransitionPopup, opened);
    }
}
