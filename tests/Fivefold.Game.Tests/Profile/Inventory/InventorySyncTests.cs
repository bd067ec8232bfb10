/*
 * Follows pending changes from the cache into a batch, through the backend function and back into
 * the loaded counts. Changes are summed by item and sent under a transaction id, and the ids that
 * the backend has processed tell which cached transactions to drop. Most tests disturb one point
 * on this path, such as the reply, the clock, the login or the following load. The last one calls
 * the function directly to check its side of the agreement.
 */
using System.Text.Json;
using Fivefold.Game.Profile.OlderBackend;
using Fivefold.Sdks.PlayFab;
using Fivefold.Testing.Network;

namespace Fivefold.Game.Tests.Profile.Inventory;

public sealed class InventorySyncTests : InventoryTestBase
{
    [Fact]
    public void PendingChangesTravelAsOneBatchUnderTheEntityToken()
    {
        Own("a:5");
        Assert.True(Change("a:-1") && Change("a:-1") && Change("b:2"));

        Assert.True(Sync());

        // The two uses of a are merged into -2, and the loaded 5 becomes 3.
        Assert.Equal(
            """[{"itemId":"a","amount":-2},{"itemId":"b","amount":2}]""",
            SentBatches()[^1].GetProperty("Items").GetRawText());
        Assert.EndsWith(
            Game.Resolve<PlayFabAuthModule>().LoginStatus!.EntityToken,
            Network.CallsTo(FunctionCall)[^1].Headers["Authorization"]);
        Assert.Equal([3, 2], Inventory.CurrentItems.Select(item => item.RemainingUses));
    }

    [Fact]
    public void ChangesThatCancelOutAreNotSent()
    {
        Assert.True(Change("a:1") && Change("a:-1") && Sync());

        // The sum is zero, so the transactions are dropped without a request.
        Assert.Empty(SentBatches());
        Assert.Empty(Store.GetCachedTransactionsIds());
    }

    [Fact]
    public void ABatchThatTheFunctionFailedIsSentAgainUnchanged()
    {
        Game.Log.ExpectError("Error while purchasing items.\nError: Crash: out of luck");
        Network.FailNext(FunctionCall, Fault.Reply([.. """{"Error":{"Error":"Crash","Message":"out of luck"}}"""u8]));
        Change("a:2");
        Assert.False(Sync());
        Game.Advance(2);
        Change("a:1");

        Assert.True(Sync());

        var sent = SentBatches();
        Assert.Equal(3, sent.Length);
        // The whole text is compared, so the retry must repeat the items and the id. The change
        // made in between may not join it and travels as the third batch, giving 2 + 1 = 3.
        Assert.Equal(sent[0].GetRawText(), sent[1].GetRawText());
        Assert.Equal("a:3", BackendItems());
    }

    [Fact]
    public void AClockThatRepeatsItsSecondsLosesNothing()
    {
        Assert.Equal(0, Count("a"));
        var start = Game.Clock.GetUtcNow();
        foreach (var changes in new[] { 1, 1, 3 })
        {
            // The clock is set back to the same moment before each round. Ids taken from the time
            // alone would repeat, and the backend would skip later batches as already processed
            // instead of reaching 1 + 1 + 3 = 5.
            Game.Clock.Advance(start - Game.Clock.GetUtcNow());
            for (var change = 0; change < changes; change++)
            {
                Change("a:1");
            }

            Assert.True(Sync());
        }

        Assert.Equal("a:5", BackendItems());
    }

    [Fact]
    public void AnAcknowledgedUseCountsThoughTheNextLoadFails()
    {
        Own("a:1");
        Change("a:-1");
        Network.Fail(InventoryCall, Fault.Unavailable);

        Assert.True(Sync());

        // The refusal shows a count of 0: the sent change still counts although the inventory
        // could not be loaded again after it.
        Assert.False(Change("a:-1"));
    }

    [Fact]
    public void ABatchInDoubtIsNeverCountedTwice()
    {
        Game.Log.ExpectError("\nContext:\nitems: [{\"itemId\":\"a\",\"amount\":2}]");
        Game.Log.AllowError(CallError);
        Change("a:2");
        // The function applies the batch and only its answer is lost, so the device cannot tell
        // whether the 2 arrived.
        Network.FailNext(FunctionCall, Fault.DropAfter);
        Assert.False(Sync());

        Network.Fail(ProcessedIdsCall, Fault.Unavailable);
        Game.Await(Load());
        // The backend already holds 2 and the change is still cached. Adding both would show 4, so
        // without the processed ids the load must not be combined with the cache.
        Assert.Equal(2, Count("a"));

        Network.Heal();
        // Now the processed ids can be read, and they confirm the batch, so the cached transaction
        // is dropped.
        Game.Await(Load());
        Assert.Equal(2, Count("a"));
        Assert.Empty(Store.GetCachedTransactionsIds());
    }

    [Fact]
    public void ALoadThatWaitsOutItsPauseIsNotOvertakenByABatch()
    {
        Game.Log.ExpectError(CallError);
        Change("a:2");
        Network.FailNext(FunctionCall, Fault.DropAfter);
        // The load is started but not awaited. It is still in its pause when the batch is sent,
        // and must afterwards count the doubtful 2 once.
        var load = Load();
        Game.Advance(1);

        Assert.False(Sync());
        Game.Await(load);

        Assert.Equal(2, Count("a"));
    }

    [Fact]
    public void AChangeMadeDuringTheSendingWaitsForTheNextBatch()
    {
        Change("a:2");
        var release = new TaskCompletionSource();
        Network.FailNext(FunctionCall, Fault.HoldUntil(release.Task));
        Game.HoldsClock = false;
        var sync = Inventory.SyncCachedInventoryAsync();
        // The frames are run by hand until the request has reached the backend, because awaiting
        // the synchronisation here would never end while the reply is held. The time limit turns a
        // request that never comes into a failed assertion.
        Assert.True(SpinWait.SpinUntil(
            () =>
            {
                Game.Frames.RunPosted();
                return SentBatches().Length > 0;
            },
            TimeSpan.FromMinutes(1)));

        Assert.True(Change("a:-1"));
        Assert.Equal(1, Count("a"));
        // The reply has to be released before the synchronisation is awaited.
        release.SetResult();
        Game.HoldsClock = true;

        Assert.True(Game.Await(sync));
        Assert.Equal(1, Count("a"));
        // The backend knows only the batch of 2. The use made meanwhile is still pending, so the
        // device shows 1.
        Assert.Equal("a:2", BackendItems());
    }

    [Fact]
    public void AFailedLoginFailsTheSynchronisation()
    {
        Game.Log.AllowError("[PlayFab]");
        Network.FailNext("LoginWithCustomId", Fault.Unavailable);

        Assert.False(Sync());
        Assert.Equal(1, Logged("#Inventory# sync break with error: No playfab connection"));
        Assert.True(Sync());
    }

    /// <summary>
    /// A valid batch is applied once even when sent twice: 1 + 2 gives 3 and not 5, and taking 2
    /// from 1 stops at 0. An id with a comma, a null item or a missing list is refused and leaves
    /// the count at 1.
    /// </summary>
    [Theory]
    [InlineData("UpdateInventory", """{"Items":[{"itemId":"a","amount":2}],"TransactionId":"7"}""", null, "a:3")]
    [InlineData("UpdateInventory", """{"Items":[{"itemId":"a","amount":-2}],"TransactionId":"7"}""", null, "a:0")]
    [InlineData("UpdateInventory", """{"Items":[],"TransactionId":"7,8"}""", "InvalidArgument", "a:1")]
    [InlineData("UpdateInventory", """{"Items":[null],"TransactionId":"7"}""", "InvalidArgument", "a:1")]
    [InlineData("UpdateInventory", """{"TransactionId":"7"}""", "InvalidArgument", "a:1")]
    [InlineData("Other", "{}", "FunctionNotFound", "a:1")]
    public void TheFunctionAppliesASoundArgumentOnce(string name, string argument, string? error, string items)
    {
        Own("a:1");
        var api = Game.Resolve<IPlayFabClientAPI>();
        var token = Game.Resolve<PlayFabAuthModule>().LoginStatus!.EntityToken;
        var request = new ExecuteFunctionRequest(name, JsonSerializer.Deserialize<JsonElement>(argument), true);

        // A forged token raises an exception, unlike a bad argument, which comes back as an error
        // inside the result.
        Assert.Throws<PlayFabException>(() => Game.Await(api.ExecuteFunction(request, "forged")));
        Assert.Equal(error, Game.Await(api.ExecuteFunction(request, token)).Error?.Error);
        // The same request with the same id gets the same answer as before, so a sender that lost
        // the first reply can safely repeat it.
        Assert.Equal(error, Game.Await(api.ExecuteFunction(request, token)).Error?.Error);

        Assert.Equal(items, BackendItems());
    }
}
