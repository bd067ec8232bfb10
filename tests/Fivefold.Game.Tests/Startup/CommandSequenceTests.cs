/*
 * Checks the startup command sequence: its order, its progress reports and what a failure does to
 * the rest. Commands are appended by type and created through the game's container, which also
 * holds the shared list they write to. Progress reports go into the same list, so one comparison
 * covers commands and reports together.
 */
using Fivefold.Engine.Frames;
using Fivefold.Game.Startup.Sequence;
using Fivefold.Testing;

namespace Fivefold.Game.Tests.Startup;

public sealed class CommandSequenceTests : IDisposable
{
    private readonly List<string> _steps = [];
    private readonly HeadlessGame _game;
    private readonly CommandSequence _sequence;

    public CommandSequenceTests()
    {
        // Binding the list lets the container pass it to Slow, so commands and the test share one
        // record.
        _game = new HeadlessGame(new GameOptions { Services = null, Bindings = bind => bind.Instance(_steps) });
        _sequence = new CommandSequence(_game.Container.Services);
        _sequence.OnProgressChanged += progress => _steps.Add($"{progress}");
    }

    public void Dispose() => _game.Dispose();

    [Fact]
    public void CommandsTakeTurnsAndAFailedOneDoesNotStopTheRest()
    {
        _game.Log.ExpectError("Command Failing failed with exception: Out of luck");
        _sequence.Append<Slow>();
        _sequence.Append<Failing>();
        // A plain object is no startup command, yet it takes its turn and brings a progress report
        // without any step.
        _sequence.Append<object>();

        _sequence.Execute();
        // Appended while the first command is still waiting, and still carried out in the same
        // run.
        _sequence.Append<Slow>();
        Assert.Equal(["begun"], _steps);
        _game.Advance(3);

        // One report follows each of the four commands, the failed one included; 100 comes after
        // the last.
        Assert.Equal(["begun", "ended", "0", "0", "0", "begun", "ended", "100"], _steps);
        Assert.Equal(100, _sequence.CurrentProgress);
    }

    [Fact]
    public void AnotherRunTakesOnlyWhatWasAppendedSince()
    {
        // A run with nothing appended reports no progress.
        _sequence.Execute();
        _sequence.Append<object>();
        _sequence.Execute();
        _sequence.Append<Slow>();

        _sequence.Execute();

        // The second run takes the object and reports 100; the third starts at Slow and does not
        // repeat the object.
        Assert.Equal(["100", "begun"], _steps);
    }

    [Fact]
    public void ACommandThatCannotBeCreatedEndsTheRun()
    {
        // The container has nothing for the constructor parameter, and the logged error names its
        // type.
        _game.Log.ExpectError(nameof(IComparable));
        _sequence.Append<Unbuildable>();
        _sequence.Append<Slow>();

        _sequence.Execute();
        _game.Advance(2);

        // Slow never begins and no progress is reported: failing to create a command ends the run,
        // whereas a command that fails while running does not.
        Assert.Empty(_steps);
    }

    [Fact]
    public void ACommandWhoseTokenIsCancelledDoesNothing()
    {
        // Slow notes "begun" before it looks at the token, so an empty list shows that RunAsync
        // was not entered.
        Assert.True(new Slow(_steps, _game.Frames).ExecuteAsync(new CancellationToken(canceled: true)).IsCanceled);
        Assert.Empty(_steps);
    }

    private sealed class Slow(List<string> steps, FrameLoop frames) : StartupCommand
    {
        protected override async Task RunAsync(CancellationToken token)
        {
            steps.Add("begun");
            await frames.Delay(1, token);
            steps.Add("ended");
        }
    }

    private sealed class Failing : InstantCommand
    {
        protected override void Run() => throw new InvalidOperationException("Out of luck");
    }

    private sealed record Unbuildable(IComparable Missing);
}
