/*
 * Checks that two launches leave the inventory, function and older content calls alone, and that
 * giving a booster later logs in to PlayFab on demand before the inventory is synchronised.
 */
using Fivefold.Game.Contracts.Profile;

namespace Fivefold.Game.Tests.Startup;

public sealed class DormantServicesTests : StartupTestBase
{
    [Fact]
    public void NoLaunchStartsThemAndAMigratedPlayersInventoryLogsInByItself()
    {
        LaunchToJourney();
        LaunchToJourney();
        Assert.Contains("Skip PlayFab initialization", Game.Log.Messages);

        string[] calls = ["GetUserInventory", "GetUserReadOnlyData", "ExecuteFunction", "/dlc-", ".dat.gz"];
        Assert.All(calls, call => Assert.Empty(Game.Network.CallsTo(call)));
        // Calls are counted over both launches: the first logs in once and the second skips it.
        // The booster brings the count to 2.
        Assert.Single(Game.Network.CallsTo("LoginWithCustomId"));

        var boosters = Game.Resolve<IBoosterManager>();
        Assert.Equal(2, Game.Await(boosters.GiveBoosterAsync(KnownBoosters.Reroll, 2)).Count);
        Assert.Equal(2, Game.Network.CallsTo("LoginWithCustomId").Count);
        Assert.True(Game.Await(boosters.SyncLocalInventoryWithCloudAsync()));
        Assert.Equal(2, Assert.Single(Game.Resolve<IInventory>().CurrentItems).RemainingUses);
    }
}
