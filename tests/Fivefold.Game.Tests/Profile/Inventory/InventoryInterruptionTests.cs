/*
 * Repeats one inventory synchronisation with a fault placed at each disk operation or request, and
 * checks that no change is lost or applied twice. Each round of the sweep prepares pending
 * transactions offline, lets the test break the synchronisation, and then goes on playing and
 * synchronises again. The count on the device, the count on the backend and the list of cached
 * transactions must agree at the end.
 */
using Fivefold.Testing.Network;

namespace Fivefold.Game.Tests.Profile.Inventory;

/// <summary>Grants and spends offline, breaks each step of the synchronisation in turn, and counts.</summary>
public sealed class InventoryInterruptionTests : InventoryTestBase
{
    [Fact]
    public void AStoppedProgramLosesAndRepeatsNothing() => Sweep(leastSteps: 6, step =>
    {
        Disk.StopAfter(step);
        Sync();
        // Read before the restart, which puts the disk to use again.
        var wasHit = Disk.HasStopped;
        Restart();
        return wasHit;
    });

    [Fact]
    public void AFailedDiskOperationLosesAndRepeatsNothing() => Sweep(leastSteps: 6, step =>
    {
        Game.Log.AllowError(" failed.");
        var operations = 0;
        Disk.FailWhen = (_, path) => path.StartsWith(Folder) && operations++ == step;
        var isSynchronized = Sync();
        Disk.FailWhen = null;
        // Success may be reported exactly when no transaction is left in the cache.
        Assert.Equal(Store.GetCachedTransactionsIds().Count == 0, isSynchronized);
        return operations > step;
    });

    /// <summary>
    /// The first flag decides whether the backend handles the request before the answer is lost, or
    /// refuses it. The second adds a restart, so that recovery has to work from the disk alone.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void AFailedRequestLosesAndRepeatsNothing(bool arrives, bool stops) => Sweep(leastSteps: 5, step =>
    {
        Game.Log.AllowError(CallError);
        var earlier = Network.CallsTo("/playfab/").Count;
        // Steps count from 0 and requests from 1, so step 0 breaks the first request.
        Network.FailNth("/playfab/", step + 1, arrives ? Fault.DropAfter : Fault.Unavailable);
        var isSynchronized = Sync();
        Network.Heal();
        Assert.Equal(Store.GetCachedTransactionsIds().Count == 0, isSynchronized);
        var wasHit = Network.CallsTo("/playfab/").Count - earlier > step;
        if (stops)
        {
            Restart();
        }

        return wasHit;
    });

    [Fact]
    public void AProgramStoppedDuringAGrantKeepsAllOfItOrNone()
    {
        for (var step = 0; step <= 3; step++)
        {
            SwitchDevice();
            // Reading the count before the disk is set to stop leaves only the operations of the
            // grant to be counted.
            Assert.Equal(0, Count("a"));
            Disk.StopAfter(step);
            Change("a:2 b:1");
            // A grant cut short must vanish as a whole: a:2 without b:1 would be a failure.
            var expected = Disk.HasStopped ? "" : "a:2 b:1";
            Restart();

            Assert.True(Sync());
            Assert.Equal(expected, BackendItems());
        }

        // In the last round the grant must have gone through, which shows that the steps reached
        // past its final operation.
        Assert.Equal(2, Count("a"));
    }

    /// <summary>Tries step 0, 1, 2 and so on, each with a new player, until one lies beyond the end.</summary>
    private void Sweep(int leastSteps, Func<int, bool> breakAt)
    {
        var step = 0;
        for (var wasHit = true; wasHit; step++)
        {
            SwitchDevice();
            Own("a:3");
            Network.GoDown();
            Assert.True(Change("a:5 b:2") && Change("a:-1") && Change("a:-1 b:-1"));
            // Offline nothing can be sent, so all three transactions are pending when the break
            // comes.
            Assert.False(Sync());
            Network.ComeUp();

            wasHit = breakAt(step);

            // Play goes on before the next try, over whatever the break has left.
            Assert.Equal((6, 1), (Count("a"), Count("b")));
            Assert.True(Change("a:-2"));
            Assert.True(Sync());
            Assert.Equal((4, 1), (Count("a"), Count("b")));
            Assert.Equal("a:4 b:1", BackendItems());
            Assert.Empty(Store.GetCachedTransactionsIds());
        }

        // The loop also counts the final round that hit nothing, hence the subtraction: with hits
        // at steps 0 to 5 the variable ends at 7.
        Assert.InRange(step - 1, leastSteps, 100);
    }
}
