/*
 * Checks the timing and end values of tweens, sequences and the animator. Time passes only as the
 * host is advanced or awaits a task, so a value can be read at an exact moment. Linear easing is
 * used where a value is read midway, because it can then be worked out by hand.
 */
using System.Numerics;
using Fivefold.Engine.Animation;
using Fivefold.Engine.Nodes;
using Fivefold.Engine.Tweens;
using Fivefold.Testing;

namespace Fivefold.Engine.Tests.Tweens;

public sealed class TweenTests
{
    [Fact]
    public void EveryEaseRunsFrom0To1WithoutAJump()
    {
        foreach (var ease in Enum.GetValues<Ease>())
        {
            // Compares neighbouring samples: an even run changes by 0.001 a step, so 0.02 allows
            // an ease twenty times as steep but not a jump.
            var steps = Enumerable.Range(0, 1000).Select(i => ease.At((i + 1) / 1000f) - ease.At(i / 1000f));
            Assert.True(steps.Max(Math.Abs) < 0.02f, $"{ease} jumps");
        }
    }

    [Fact]
    public void ATweenHasCompletedWhenADelayOfItsLengthEnds()
    {
        using var host = new HeadlessEngine();
        var node = host.Show(new Node());
        var tween = node.MoveTo(new Vector2(100, 0), 0.06f);
        async Task<bool> ActiveAfterDelay()
        {
            await host.Frames.Delay(0.06f);
            return tween.IsActive;
        }

        // Both last 0.06 seconds and the tween was started first, so it must be finished in the
        // frame in which the delay ends.
        Assert.False(host.Await(ActiveAfterDelay()));
        Assert.Equal(100, node.Position.X);
    }

    [Fact]
    public void AKilledTweenStaysPutAndOneThatDestroysItsNodeOnCompletionStillCompletes()
    {
        using var host = new HeadlessEngine();
        var node = host.Show(new Node());
        var killed = node.RotateTo(100, 1).Eased(Ease.Linear).OnComplete(() => Assert.Fail("It was killed."));
        host.Advance(0.5);

        killed.Kill();
        // The fade runs long enough for the killed rotation to have reached 100, had it gone on.
        // Destroying the node cancels its tweens, yet this one must count as completed, or its
        // task would end cancelled.
        host.Await(node.FadeTo(0, 1).OnComplete(node.Destroy).AsTask());

        Assert.Equal(50, node.Rotation, 0.01);
        Assert.True(killed.AsTask().IsCanceled);
    }

    [Fact]
    public void ASequenceMayEndInAnEndlessTween()
    {
        using var host = new HeadlessEngine();
        var node = host.Show(new Node());
        Tween.Sequence(node).Then(node.FadeTo(0.5f, 1)).Then(node.RotateTo(100, 1).Eased(Ease.Linear).Looped());

        // The fade takes the first second, which leaves 2.25 seconds for the rotation: two full
        // runs and a quarter of the third, or 25 degrees.
        host.Advance(3.25);

        Assert.Equal(0.5f, node.Alpha);
        Assert.Equal(25, node.Rotation, 0.01);
    }

    [Fact]
    public void AYoyoComesBack()
    {
        using var host = new HeadlessEngine();
        var node = host.Show(new Node());
        var tween = node.RotateTo(100, 1).Eased(Ease.Linear).Delayed(0.5f).Looped(LoopMode.Yoyo, runs: 2);

        // The delay is taken once, so 1.25 seconds have been played: one second up to 100, then a
        // quarter of the way back, to 75.
        host.Advance(1.75);
        Assert.Equal(75, node.Rotation, 0.01);
        host.Await(tween.AsTask());

        Assert.Equal(0, node.Rotation);
    }

    [Fact]
    public void ASequenceStartsEachStepFromWhereTheLastEndedAndCallsBackOnceARun()
    {
        using var host = new HeadlessEngine();
        var node = host.Show(new Node());
        var seen = new List<float>();
        var sequence = Tween.Sequence(node)
            .Then(node.RotateTo(10, 0.5f))
            .With(node.FadeTo(0, 1))
            .Then(() => seen.Add(node.Rotation))
            .Wait(0.5f)
            .Then(node.RotateTo(30, 0.5f).Eased(Ease.Linear))
            .Then(() => seen.Add(node.Rotation))
            .Looped(runs: 2);

        // The first step lasts as long as its longer part, 1 second, and the wait ends at 1.5. At
        // 1.75 the second rotation is halfway from 10 to 30. Had it taken its start when it was
        // created, it would run from 0 and be at 15.
        host.Advance(1.75);
        Assert.Equal(20, node.Rotation, 0.01);
        host.Await(sequence.AsTask());

        Assert.Equal([10, 30, 10, 30], seen);
        // Two runs of 1 + 0.5 + 0.5 seconds must take 4 in all, so no frame may be lost between
        // steps or runs.
        Assert.Equal(4, host.Frames.Time, 0.001);
    }

    [Fact]
    public void AnAnimatorRunsOnPastItsEndAndShowsThatEndBeforeTheNextState()
    {
        using var host = new HeadlessEngine();
        var node = host.Show(new Node());
        var cues = 0;
        var animator = new Animator(node)
            .Add("Idle", 0.1f)
            .Add(new AnimatorState("Hide", 0.5f, t => node.Alpha = 1 - t)
            {
                Next = "Idle",
                Cues = { (0.5f, () => cues++) },
            })
            .OnTrigger("Close", "Hide");

        animator.SetTrigger("Close");
        host.Await(animator.WaitForEnd("Hide"));
        // The wait must end with the state's last value applied, so alpha is exactly 0 here and
        // not merely close to it.
        Assert.Equal((0, 1), (node.Alpha, cues));
        host.Advance(1);

        Assert.Equal("Idle", animator.CurrentState);
        // Normalized time keeps counting past 1: one second in a state 0.1 seconds long is 10.
        Assert.Equal(10, animator.NormalizedTime, 0.01);
    }
}
