/*
 * Checks how the executor orders its commands, waits for them and carries on after a failure. The
 * executor's callbacks and each step's undo write to one shared list, so a single comparison
 * covers both what happened and in which order. xUnit builds the class anew for each test, so the
 * list starts empty.
 */
using Fivefold.Game.Core.Commands;
using Fivefold.Testing;

namespace Fivefold.Game.Tests.Core;

public sealed class CommandExecutorTests
{
    private readonly List<string> _steps = [];
    private readonly BaseCommandExecutor _executor = new();

    public CommandExecutorTests()
    {
        _executor.OnCommandCompleted = command => _steps.Add($"{command.Description} done");
        _executor.OnCommandFailed = (command, _) => _steps.Add($"{command.Description} failed");
        _executor.OnCommandProgressChanged = (command, _) => _steps.Add($"{command.Description} progressed");
        _executor.OnAllCompleted = succeeded => _steps.Add($"all {succeeded}");
    }

    [Fact]
    public void RunsAvailableCommandsByPriorityAndWaitsForEach()
    {
        // A does nothing when executed, so the run halts there until the test calls its callbacks
        // by hand. B (priority 1) goes before it, and C, which ties with A at 5, follows in the
        // order given.
        var slow = new Step(_steps, "A", 5, _ => { });
        _executor.Initialize([slow, Quick("B", 1), Quick("C", 5), new Step(_steps, "Unavailable", 0, null)]);

        _executor.StartExecution();
        slow.OnProgressChanged!(0.5f);
        slow.OnSuccess!();

        Assert.Equal(["B done", "A progressed", "A done", "C done", "all True"], _steps);
        Assert.Null(slow.OnSuccess);
    }

    [Fact]
    public void AFailedCommandIsUndoneAndTheRunGoesOn()
    {
        using var host = new HeadlessEngine();
        host.Log.ExpectError("Command failed! A with message System.IO.IOException");
        host.Log.ExpectError("Found null command!");
        _executor.Initialize([new Step(_steps, "A", 1, step => step.OnFail!(new IOException())), null, Quick("B", 2)]);

        _executor.StartExecution();

        // The null entry is logged and passed over, and one failure makes the final result False
        // although B succeeded.
        Assert.Equal(["A failed", "A undone", "B done", "all False"], _steps);
    }

    private Step Quick(string name, int priority) => new(_steps, name, priority, step => step.OnSuccess!());

    /// <summary>
    /// Null work makes the step unavailable, which is what entitles Execute to assume that there is
    /// work.
    /// </summary>
    private sealed class Step(List<string> steps, string name, int priority, Action<Step>? work) : BaseCommand
    {
        public override string? Description { get; set; } = name;

        public override int Priority => priority;

        public override bool IsAvailable() => work is not null;

        public override void Execute() => work!(this);

        public override void Undo() => steps.Add($"{Description} undone");
    }
}
