/*
 * Shows which level order survives when saving is broken at a chosen disk operation. A sweep
 * repeats one scenario with the fault moved one step later each time, and ends when the scenario
 * finishes before the fault is reached. Each round starts from a player whose order 10 is both
 * saved and uploaded, plays up to 14, closes the run and then launches twice more. The remaining
 * tests break a single write and look at the retry, at quitting and at the loss reported to the
 * player.
 */
using Fivefold.Engine;
using Fivefold.Testing;

namespace Fivefold.Game.Tests.Profile;

/// <summary>Breaks each step of writing, uploading and deleting in turn, and then launches again.</summary>
public sealed class InterruptionTests : ProfileTestBase
{
    /// <summary>
    /// Play covers the four orders 11 to 14, and the sweeps take their least number of steps from
    /// this distance.
    /// </summary>
    private const int FirstOrder = 10;
    private const int LastOrder = 14;
    private const string Lost =
        "Fivefold could not save your latest progress: Write of JourneyProgress.actk.pending failed.";

    [Fact]
    public void AStoppedProgramKeepsTheLastWriteOrTheOneInProgress() => Sweep(step =>
    {
        // The two values differ only while an order is being saved. If the disk stops while 11 is
        // saved, the next launch may find 10 or 11, but once that save has returned only 11 will
        // do.
        int completed = FirstOrder, inProgress = FirstOrder;
        using (var run = StartEstablishedPlayer())
        {
            Disk.StopAfter(step);
            while (inProgress < LastOrder && !Disk.HasStopped)
            {
                run.Order = ++inProgress;
                if (!Disk.HasStopped)
                {
                    completed = inProgress;
                    UploadEverySecondLevel(run);
                }
            }
        }

        // Taken before the next launches use the disk again.
        var wasHit = Disk.HasStopped;
        AssertNextLaunchesFind(completed, inProgress);
        return wasHit;
    });

    [Fact]
    public void OneFailedOperationLosesNothing() => Sweep(step =>
    {
        var operations = 0;
        using (var run = StartEstablishedPlayer())
        {
            run.Log.AllowError(" failed.");
            // The counter matches the step once, so exactly one operation fails and those around
            // it succeed.
            Disk.FailWhen = (_, _) => operations++ == step;
            Play(run);

            // The loop has outlived the failure.
            run.Upload();
            // Only one operation can fail, so it cannot spoil both uploads.
            run.Upload();
            Assert.Equal(Journey(LastOrder), run.BackendStates()["JourneyProgress"]);
        }

        AssertNextLaunchesFind(LastOrder);
        return operations > step;
    });

    [Fact]
    public void AFullDiskKeepsTheLastCompletedWrite() => Sweep(step =>
    {
        var writes = 0;
        using (var run = StartEstablishedPlayer())
        {
            run.Log.AllowError("occured while writing file");
            // From the given write onwards the disk stays full, also for the retries and for
            // quitting.
            Disk.FailWhen = (operation, _) => operation == FileOperation.Write && writes++ >= step;
            Play(run);
            Assert.Equal(LastOrder, run.Order);
        }

        // Each order costs one write, so step 0 leaves 10 and step 3 leaves 13. At step 4 all four
        // writes succeed, 14 is found and the sweep ends.
        AssertNextLaunchesFind(FirstOrder + step);
        return writes > step;
    });

    /// <summary>
    /// With one order the failed write has to be repeated. With two, the write of 14 follows the
    /// failed one of 13, and a late repeat of 13 must not replace it.
    /// </summary>
    [Theory]
    [InlineData(LastOrder)]
    [InlineData(LastOrder - 1, LastOrder)]
    public void AWriteThatFailedOnceIsRepeatedInAMomentUnlessALaterOneWasMade(params int[] orders)
    {
        using (var run = StartEstablishedPlayer())
        {
            var renames = 0;
            run.Log.ExpectError("occured while writing file");
            Disk.FailWhen = (operation, path) =>
                operation == FileOperation.Move && path.Contains("Journey") && renames++ == 0;
            Array.ForEach(orders, order => run.Order = order);
            run.Advance(0.5);
            // Stopping the disk here keeps quitting from saving the order, so the save must
            // already have happened within the half second.
            Disk.StopAfter(0);
        }

        AssertNextLaunchesFind(LastOrder);
    }

    [Fact]
    public void AWriteThatFailedIsMadeAgainOnQuitting()
    {
        AppLifecycle lifecycle;
        using (var run = StartEstablishedPlayer())
        {
            // Kept in a local because the loss is settled while the run is disposed, and is read
            // after that.
            lifecycle = run.Engine.Lifecycle;
            run.Log.ExpectError("occured while writing file");
            Disk.FailWhen = (operation, _) => operation == FileOperation.Write;
            run.Order = LastOrder;
            Disk.FailWhen = null;
        }

        Assert.Null(lifecycle.Loss);
        AssertNextLaunchesFind(LastOrder);
    }

    // The upload carries the files, so one that succeeds meanwhile carries the older progress and saves nothing. Only
    // the last order meets the full disk: going back to the loaded order is a loss once a change from it was saved.
    [Theory]
    [InlineData(Lost, LastOrder)]
    [InlineData(null, FirstOrder)]
    [InlineData(Lost, LastOrder, FirstOrder)]
    public void AWriteThatTheDiskRefusesToTheEndIsToldAsLostUnlessItChangedNothing(string? loss, params int[] orders)
    {
        // Opening and closing a run first makes the next one load order 10, so that setting 10
        // there changes nothing.
        using (StartEstablishedPlayer())
        {
        }

        AppLifecycle lifecycle;
        using (var run = Start())
        {
            lifecycle = run.Engine.Lifecycle;
            run.Log.ExpectError("occured while writing file");
            foreach (var order in orders[..^1])
            {
                run.Order = order;
                run.Upload();
            }

            Disk.FailWhen = (operation, path) => operation == FileOperation.Write && path.Contains("Journey");
            run.Order = orders[^1];
            run.Upload();
            // While the program runs the write may still succeed, so no loss is reported before
            // quitting.
            Assert.Null(lifecycle.Loss);
        }

        Assert.Equal(loss, lifecycle.Loss);
        Disk.FailWhen = null;
        // With two orders the first was saved before the disk filled up, so 14 is found. With a
        // single order nothing new reached the disk and 10 remains.
        AssertNextLaunchesFind(orders is [.., var saved, _] ? saved : FirstOrder);
    }

    private static void Play(ProfileRun run)
    {
        while (run.Order < LastOrder)
        {
            run.Order++;
            UploadEverySecondLevel(run);
        }
    }

    // So that some writes create the file and some replace it.
    private static void UploadEverySecondLevel(ProfileRun run)
    {
        if (run.Order % 2 == 0)
        {
            run.Upload();
        }
    }

    /// <summary>Tries step 0, 1, 2 and so on, each with a new player, until one lies beyond the play.</summary>
    private void Sweep(Func<int, bool> breakAt)
    {
        var step = 0;
        for (; breakAt(step); step++)
        {
            SwitchDevice();
        }

        // The lower bound catches a fault that never struck, since such a sweep would end at step
        // 0 and prove nothing.
        Assert.InRange(step, LastOrder - FirstOrder, 100);
    }

    private ProfileRun StartEstablishedPlayer()
    {
        var run = Start();
        run.Order = FirstOrder;
        run.Upload();
        return run;
    }

    private void AssertNextLaunchesFind(params int[] orders)
    {
        int found;
        using (var run = Start())
        {
            found = run.Order;
            Assert.Contains(found, orders);
            // The upload lets the first launch settle on one state, and the second launch must
            // find that same order, even where two were acceptable.
            run.Upload();
        }

        using var later = Start();
        Assert.Equal(found, later.Order);
    }
}
