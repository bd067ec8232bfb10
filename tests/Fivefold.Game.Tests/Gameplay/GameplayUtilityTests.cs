/*
 * Checks three helpers without a board: the queue of steps at the end of a level, a command whose
 * work is supplied later, and the scale pulse. Await runs each task on the engine's simulated
 * frames, so Frames.Time tells how long it took. The test framework makes a new instance, and with
 * it a new engine, for each case, so time starts at zero.
 */
using Fivefold.Engine.Nodes;
using Fivefold.Game.Gameplay.Results.HighScore;
using Fivefold.Game.Gameplay.Utilities;
using Fivefold.Testing;

namespace Fivefold.Game.Tests.Gameplay;

public sealed class GameplayUtilityTests : IDisposable
{
    private readonly HeadlessEngine _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void TheEndQueueWaitsOutItsDelaysAndStopsAtAnUnsupportedStep()
    {
        _host.Log.ExpectError("Unsupported pop up type!");
        List<QueuePopUpType> steps =
        [
            QueuePopUpType.ShortDelay, QueuePopUpType.HighScore, QueuePopUpType.LongDelay,
            QueuePopUpType.ResultTransition, QueuePopUpType.LongDelay,
        ];
        var command = new ShowEndPopUpQueueCommand(null!, null!, null!, _host.Frames);

        _host.Await(command.ExecuteAsync(new(steps, 100, 300), default));

        // The short delay of 100 ms and one long delay of 300 ms make 0.4 seconds. The queue stops
        // at ResultTransition; the last long delay would have brought it to 0.7.
        Assert.InRange(_host.Frames.Time, 0.39, 0.45);
    }

    [Fact]
    public void ACommandAnnouncesOnlyWorkThatItHas()
    {
        _host.Log.ExpectError("SetCommand has no implementation (subscriptions)");
        var (command, heard) = (new SetCommand<int>(), new List<string>());
        command.OnCommandStarted += () => heard.Add("started");
        command.OnCommandCompleted += result => heard.Add($"completed {result}");
        // With no work set, the command logs the error, returns the default 0 and raises neither
        // event, as the list checked at the end shows.
        Assert.Equal(0, _host.Await(command.ExecuteAsync()));

        command.SetCommandExecuteTask(() =>
        {
            heard.Add("called");
            return Task.FromResult(4);
        });

        Assert.Equal(4, _host.Await(command.ExecuteAsync()));
        // The work is called before the start is announced, since the command first has to obtain
        // the task.
        Assert.Equal(["called", "started", "completed 4"], heard);
    }

    /// <summary>
    /// Four steps of 0.5 seconds take 2. A cancelled pulse still finishes its first step, so it
    /// stops at 0.5 seconds with a scale of 1.5, and the node is destroyed all the same.
    /// </summary>
    [Theory]
    [InlineData(false, false, 2, 1)]
    [InlineData(true, false, 2, 0)]
    [InlineData(true, true, 0.5, 1.5f)]
    public void APulseRunsFourStepsUnlessCancelled(bool minimizes, bool cancels, double seconds, float scale)
    {
        var node = _host.Show(new Node());
        using var cancellation = new CancellationTokenSource();
        var pulse =
            ScaleAnimator.PlayScaleAnimationAsync(node, 1, 1.5f, 0.5f, cancellation.Token, minimizes, minimizes);
        if (cancels)
        {
            cancellation.Cancel();
        }

        _host.Await(pulse);

        Assert.Equal(seconds, _host.Frames.Time, 0.1);
        Assert.Equal((scale, minimizes), (node.Scale.X, node.IsDestroyed));
    }
}
