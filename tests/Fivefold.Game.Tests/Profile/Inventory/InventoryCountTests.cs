/*
 * Checks the counts that the inventory reports from the loaded backend state combined with cached
 * transactions. A transaction is checked as a whole and written to disk before it counts, so a
 * refusal leaves neither a cached entry nor an update event. Other tests follow a launch without a
 * network, currencies, expiring items, and the pacing and retries of loading.
 */
using Fivefold.Game.Contracts.Common;
using Fivefold.Game.Contracts.Profile;
using Fivefold.Game.Shell.Common.Overlay;
using Fivefold.Sdks.PlayFab;
using Fivefold.Testing;
using Fivefold.Testing.Network;

namespace Fivefold.Game.Tests.Profile.Inventory;

public sealed class InventoryCountTests : InventoryTestBase
{
    [Fact]
    public void OnAnOfflineLaunchTheFirstGrantWaitsForTheLoginAndNothingIsLost()
    {
        Own("a:3");
        // This change is still unsent when the game restarts and must be read back from the disk:
        // 3 - 1 + 4 gives the 6 expected at the end.
        Change("a:-1");
        Restart();
        Network.GoDown();
        Game.Log.AllowError("[PlayFab]");

        var grant = Inventory.MakeInventoryTransaction("a", 4);
        Game.Advance(5, frameSeconds: 0.1);
        // Without a login the grant neither fails nor completes, it waits.
        Assert.False(grant.IsCompleted);
        Network.ComeUp();

        Assert.True(Game.Await(grant) && Sync());
        Assert.Equal("a:6", BackendItems());
    }

    /// <summary>
    /// Amounts for one item are summed before the check: from 3, taking 4 and adding 2 ends at 1
    /// and is accepted, while -2 twice would end at -1. One item that cannot be covered refuses the
    /// others too, and so does a sum beyond the range of int.
    /// </summary>
    [Theory]
    [InlineData("a:-3", true, 0)]
    [InlineData("a:-4", false, 3)]
    [InlineData("a:-2 a:-2", false, 3)]
    [InlineData("a:-4 a:2", true, 1)]
    [InlineData("a:1 b:-1", false, 3)]
    [InlineData("a:2147483647", false, 3)]
    public void ATransactionIsStoredWholeOrNotAtAll(string items, bool isAccepted, int count)
    {
        Own("a:3");
        var updates = 0;
        Inventory.InventoryUpdated += () => updates++;

        Assert.Equal(isAccepted, Change(items));

        Assert.Equal(count, Count("a"));
        // However many items it names, an accepted transaction raises one update and leaves one
        // cached entry.
        Assert.Equal(isAccepted ? (1, 1) : (0, 0), (updates, Store.GetCachedTransactionsIds().Count));
    }

    [Fact]
    public void AFailedWriteRefusesTheTransaction()
    {
        Game.Log.ExpectError("occured while writing file");
        Disk.FailWhen = (operation, path) => operation == FileOperation.Write && path.StartsWith(Folder);

        Assert.False(Change("a:1"));
        Assert.Equal(0, Count("a"));
    }

    [Fact]
    public void ACurrencyCountsLikeAnItemAndStaysACurrency()
    {
        Insert("playfab_currencies", "'GD', 10");
        Change("GD:-4 a:1");
        Assert.Equal(new ItemInstance("GD", "", 6, null), Game.Await(Inventory.GetItemById("GD")));

        Assert.True(Sync());

        // After the synchronisation GD is still listed among the currencies, although it was
        // changed in the same transaction as an item.
        Assert.Equal(
            "Virtual currencies: \nGD 6\nMain inventory: \na 1\n", Inventory.ToString()!.ReplaceLineEndings("\n"));
    }

    [Fact]
    public void AnUnlimitedItemIsActiveUpToItsExpiration()
    {
        var end = Game.Clock.GetUtcNow().AddHours(1);
        Insert("playfab_items", $"'pass', 'P1', NULL, {end.ToUnixTimeSeconds()}");
        Assert.Equal(new ItemInstance("pass", "P1", 0, end.UtcDateTime), Game.Await(Inventory.GetItemById("pass")));

        // The distance is measured from the unbiased time, which brings that time to the
        // expiration itself. The item is still active there and no longer one step later.
        Game.Clock.Advance(end.UtcDateTime - Game.Resolve<IUnbiasedTime>().UtcNow);
        Assert.True(Game.Await(Inventory.IsUnlimitedItemActive("pass")));
        Assert.False(Game.Await(Inventory.IsUnlimitedItemActive("other")));
        Game.Step();
        Assert.False(Game.Await(Inventory.IsUnlimitedItemActive("pass")));
    }

    [Fact]
    public void LoadsAreSharedAndFiveSecondsApart()
    {
        Game.Await(Inventory.Init(showLoading: false));
        Game.Advance(2);
        var start = Game.Frames.Time;

        Game.Await(Task.WhenAll(Load(), Load()));

        // The first load ended about 2 seconds earlier, so the next one waits for the remaining 3.
        // The two requests share it, which makes two calls in all.
        Assert.InRange(Game.Frames.Time - start, 2.9, 3.2);
        Assert.Equal(2, Network.CallsTo(InventoryCall).Count);
        Assert.Equal(1, Logged("Inventory updating waiting for "));
    }

    [Fact]
    public void FiveFailedReadsKeepTheOldDataAndReleaseTheOverlay()
    {
        Own("a:3");
        var earlier = Logged("Inventory updated");
        var reasons = new List<string?>();
        var overlay = (NetworkLoadingIndicatorPresenter)Game.Resolve<INetworkLoadingIndicator>();
        Network.Fail(InventoryCall, new Fault((http, _) =>
        {
            // The reason is noted while the request is being answered, because the overlay has
            // been released by the time the load returns.
            reasons.Add(overlay.LoadingReason);
            http.Response.StatusCode = 503;
            return Task.CompletedTask;
        }));

        Game.Await(Inventory.Init(showLoading: true));
        Game.Advance(1);

        Assert.Equal(Enumerable.Repeat("InventoryLoading", 5), reasons);
        // The message is logged for each of the five attempts, even though none of them brought
        // new data.
        Assert.Equal(earlier + 5, Logged("Inventory updated"));
        Assert.Equal(3, Count("a"));
        Assert.Null(Game.Find<NetworkLoadingIndicatorView>());
    }
}
