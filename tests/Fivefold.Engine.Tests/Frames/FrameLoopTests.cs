/*
 * Steps an engine without a window by hand and checks when waits, delays and routines resume.
 * Await runs the frames that a task needs, while Step runs one, so each test can tell exactly
 * which frame ended a wait. Each test makes its own host, whose frame count starts from zero.
 */
using Fivefold.Engine.Frames;
using Fivefold.Engine.Nodes;
using Fivefold.Testing;

namespace Fivefold.Engine.Tests.Frames;

public sealed class FrameLoopTests
{
    [Theory]
    [InlineData(0f, 1)]
    [InlineData(0.003f, 1)]
    [InlineData(0.2f, 12)]
    [InlineData(3f, 180)]
    public void ADelayEndsInExactlyItsFrame(float seconds, int frames)
    {
        using var host = new HeadlessEngine();

        host.Await(host.Frames.Delay(seconds));

        // At 60 frames a second 0.2 s is 12 frames, and a delay of zero still takes one.
        Assert.Equal(frames, host.Frames.FrameCount);
    }

    [Fact]
    public void ALongStallCountsAsOneCappedFrame()
    {
        using var host = new HeadlessEngine();
        var delay = host.Frames.Delay(1);

        host.Engine.Step(30);

        // The 30 s step moves game time by only 0.1 s, so 0.9 s of the delay remains.
        Assert.False(delay.IsCompleted);
        Assert.Equal((0.1f, 30), (host.Frames.DeltaTime, host.Frames.RealTime));
    }

    [Fact]
    public void CompletingASourceResumesItsWaiterAtOnce()
    {
        using var host = new HeadlessEngine();
        var source = new TaskCompletionSource();
        async Task Wait() => await source.Task;
        var waiter = Wait();

        source.SetResult();

        // No frame is stepped in between, so the waiter must have resumed inside SetResult.
        Assert.True(waiter.IsCompleted);
    }

    [Fact]
    public void OutsideWorkResumesOnTheMainThreadAndCostsNoGameTime()
    {
        using var host = new HeadlessEngine();
        async Task<int> ThreadAfterWork()
        {
            await host.Frames.WaitFor(Task.Delay(50));
            return Environment.CurrentManagedThreadId;
        }

        Assert.Equal(Environment.CurrentManagedThreadId, host.Await(ThreadAfterWork()));
        // The 50 ms would be three frames of game time if frames ran on meanwhile.
        Assert.Equal(1, host.Frames.FrameCount);
    }

    [Fact]
    public void ARoutineEndsQuietlyWhenStoppedOrWithItsNodeAndAFailureIsLogged()
    {
        using var host = new HeadlessEngine();
        var node = host.Show(new Node());
        var ticks = 0;
        async Task Tick(CancellationToken token)
        {
            for (; ; ticks++)
            {
                await host.Frames.NextFrame(token);
            }
        }

        var (first, second) = (node.StartRoutine(Tick), node.StartRoutine(Tick));
        host.Step();
        first.Stop();
        host.Step();
        node.Destroy();
        host.Step();

        // Both routines tick in the first step and only the second in the next, which makes 3; the
        // last step adds none.
        Assert.Equal((3, false, false), (ticks, first.IsRunning, second.IsRunning));

        host.Log.ExpectError("broken condition");
        var calls = 0;
        // The condition throws on its second call, so the failure comes from a wait already under
        // way.
        host.Frames.WaitUntil(() => ++calls > 1 ? throw new InvalidOperationException("broken condition") : false)
            .Forget();
        host.Step();
    }
}
