/*
 * Runs a sorted list of commands without a waiting loop. Initialize fills the list and rewinds the
 * cursor; StartExecution moves to the next available command, attaches handlers and executes it.
 * The command's success or failure callback then calls StartExecution again, until the list ends
 * and OnAllCompleted reports whether the failure list is empty.
 */
using System.Collections;
using Fivefold.Engine.Diagnostics;

namespace Fivefold.Game.Core.Commands;

/// <summary>A cursor over commands that their own callbacks move on.</summary>
public sealed class BaseCommandExecutor : ICommandExecutor, IEnumerator<ICommand?>
{
    private List<ICommand?> _commandsToExecute = [];
    private List<ICommand?> _failedCommands = [];
    /// <summary>
    /// Starting at -1 lets the first MoveNext land on index 0.
    /// </summary>
    private int _currentExecutionIndex = -1;

    public int CurrentCommandIndex => _currentExecutionIndex;

    public int TotalCommands => _commandsToExecute.Count;

    public Action<ICommand>? OnCommandStartedExecution { get; set; }

    public Action<ICommand>? OnCommandCompleted { get; set; }

    public Action<ICommand, Exception>? OnCommandFailed { get; set; }

    public Action<ICommand, float>? OnCommandProgressChanged { get; set; }

    public Action<bool>? OnAllCompleted { get; set; }

    /// <summary>The command at the cursor; null before the first.</summary>
    public ICommand? Current => _commandsToExecute.ElementAtOrDefault(_currentExecutionIndex);

    object? IEnumerator.Current => Current;

    public ICommand? this[int index] => _commandsToExecute[index];

    public void Initialize(IEnumerable<ICommand?> commands)
    {
        // The sort is stable, and a null entry counts as priority 0.
        _commandsToExecute = [.. commands.OrderBy(command => command?.Priority ?? 0)];
        _failedCommands = [];
        Reset();
    }

    public void StartExecution()
    {
        while (MoveNext())
        {
            // A null entry counts as a failure but does not stop the run, while an unavailable
            // command is passed over without counting.
            if (Current is not { } command)
            {
                Log.Error("Found null command!");
                _failedCommands.Add(null);
            }
            else if (command.IsAvailable())
            {
                // Assignment replaces callbacks set earlier. It must precede Execute, which may
                // report its end before it returns.
                command.OnSuccess = HandleSuccess;
                command.OnFail = HandleFailure;
                command.OnProgressChanged = HandleProgress;
                OnCommandStartedExecution?.Invoke(command);
                command.Execute();
                // The callback carries the run on, perhaps already inside Execute, so looping
                // further here would start commands twice.
                return;
            }
        }

        OnAllCompleted?.Invoke(_failedCommands.Count == 0);
    }

    public bool MoveNext()
    {
        // At the end the cursor stays on the last command instead of passing it.
        if (_currentExecutionIndex + 1 >= TotalCommands)
        {
            return false;
        }

        _currentExecutionIndex++;
        return true;
    }

    public void Reset() => _currentExecutionIndex = -1;

    public void Dispose()
    {
    }

    private void HandleSuccess()
    {
        if (Current is { } command)
        {
            // Detaching comes first, so a repeated report through these callbacks cannot move the
            // cursor again.
            Detach(command);
            OnCommandCompleted?.Invoke(command);
        }

        StartExecution();
    }

    private void HandleFailure(Exception error)
    {
        _failedCommands.Add(Current);
        if (Current is { } command)
        {
            Log.Error($"Command failed! {command.Description} with message {error}");
            Detach(command);
            OnCommandFailed?.Invoke(command, error);
            // Undo is called before the next command starts.
            command.Undo();
        }
        else
        {
            Log.Error($"On command failed in executor! Found null command error = {error}");
        }

        StartExecution();
    }

    private void HandleProgress(float fraction)
    {
        if (Current is { } command)
        {
            OnCommandProgressChanged?.Invoke(command, fraction);
        }
    }

    private void Detach(ICommand command)
    {
        command.OnSuccess -= HandleSuccess;
        command.OnFail -= HandleFailure;
    }
}
