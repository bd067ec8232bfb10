/*
 * Covers giving and using boosters, and the points at which their pending changes are sent to the
 * backend. Boosters are stored as inventory items, so the tests read the results from the shared
 * inventory store and from the backend. Synchronisation runs on initialising and on leaving the
 * gameplay scene, and its outcome shows in an observable flag.
 */
using Fivefold.Game.Contracts.Profile;
using Fivefold.Game.Contracts.Routing;
using Fivefold.Game.Ui.Presenters;
using Fivefold.Testing.Network;

namespace Fivefold.Game.Tests.Profile.Inventory;

public sealed class BoosterTests : InventoryTestBase
{
    private const string Reroll = KnownBoosters.Reroll;

    private IBoosterManager Boosters => Game.Resolve<IBoosterManager>();

    private IBoosterSynchronizationManager Synchronization => Game.Resolve<IBoosterSynchronizationManager>();

    [Fact]
    public void BoostersAreGivenAndUsedDownToZero()
    {
        Assert.False(Game.Await(Boosters.UseBoosterAsync(Reroll)));
        Assert.Equal(1, Logged($"User haven't booster in inventory ro use: {Reroll}. Usage skipped."));
        Own($"{Reroll}:3");

        Assert.Equal(new BoosterInfo(Reroll, 5), Game.Await(Boosters.GiveBoosterAsync(Reroll, 2)));
        // Taking 6 from 5 would go below zero, so the change is refused and the answer is the
        // unchanged count.
        Assert.Equal(new BoosterInfo(Reroll, 5), Game.Await(Boosters.GiveBoosterAsync(Reroll, -6)));
        Assert.True(Game.Await(Boosters.UseBoosterAsync(Reroll)));

        Assert.Equal(new BoosterInfo(Reroll, 4), Game.Await(Boosters.GetBoosterAsync(Reroll)));
        // Only the accepted gift and the use are cached. The refused -6 left no entry, and the 3
        // owned at first came from the backend.
        Assert.Equal($"{Reroll}:2 {Reroll}:-1", Text(Store.GetAllCachedInventoryItems()));
    }

    [Fact]
    public void InitialisingAndLeavingALevelSendWhatIsPending()
    {
        Change("a:2");
        // The popup shares the path of the gameplay scene, so comparing paths alone would wrongly
        // start a synchronisation.
        Route[] others = [NavigationRoutes.EmptyScene, Route.Popup(NavigationRoutes.GameplayScene.Path)];
        // Each route needs a presenter before it can be opened, and a blank one is enough.
        Restart(container => Array.ForEach(
            [.. others, NavigationRoutes.GameplayScene],
            route => container.PerRequest<INavigationRoutePresenter, BlankScreen>().WithId(route)));
        Game.Await(Synchronization.InitializeAsync());
        Assert.Equal("a:2", BackendItems());

        Change("a:-1");
        Array.ForEach(others, Visit);
        Assert.Equal(0, Logged("Sync started"));

        Visit(NavigationRoutes.GameplayScene);
        // Leaving twice in a row starts two synchronisations, but one batch carries the change.
        // With the batch from initialising that makes the two counted below.
        Visit(NavigationRoutes.GameplayScene);
        Assert.Equal(2, Logged("Sync started"));
        Assert.False(Synchronization.IsSynchronized.Value);
        Game.AdvanceUntil(() => Synchronization.IsSynchronized.Value);
        Assert.Equal("a:1", BackendItems());
        Assert.Equal(2, SentBatches().Length);
    }

    [Fact]
    public void AFailedOrCancelledSynchronisationIsNotReportedAsDone()
    {
        Game.Await(Synchronization.SynchronizeBoosters(CancellationToken.None));
        Assert.True(Synchronization.IsSynchronized.Value);

        // The first call left the flag true, so this failure has to turn it back to false.
        Network.FailNext("GetTime", Fault.Unavailable);
        Game.Await(Synchronization.SynchronizeBoosters(CancellationToken.None));
        Assert.False(Synchronization.IsSynchronized.Value);

        Game.Await(Synchronization.SynchronizeBoosters(new CancellationToken(canceled: true)));
        Assert.False(Synchronization.IsSynchronized.Value);
    }

    private void Visit(Route route)
    {
        Game.Open(route);
        Assert.True(Game.Navigation.TryToClose(route));
        // One step lets the work set off by closing begin without waiting for it to end.
        Game.Step();
    }

    private sealed class BlankScreen : NavigationRoutePresenter;
}
