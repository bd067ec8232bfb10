namespace Fivefold.Game.Core.Commands;

/// <summary>Runs commands one after another by priority. A failed one is undone and the run goes on.</summary>
public interface ICommandExecutor
{
    /// <summary>The position of the running command; -1 before the first.</summary>
    int CurrentCommandIndex { get; }

    int TotalCommands { get; }

    Action<ICommand>? OnCommandStartedExecution { get; set; }

    Action<ICommand>? OnCommandCompleted { get; set; }

    Action<ICommand, Exception>? OnCommandFailed { get; set; }

    Action<ICommand, float>? OnCommandProgressChanged { get; set; }

    /// <summary>Called at the end, with true when no command failed.</summary>
    Action<bool>? OnAllCompleted { get; set; }

    /// <summary>Takes the commands of a new run. Equal priorities keep their order.</summary>
    void Initialize(IEnumerable<ICommand?> commands);

    /// <summary>Runs from the command after the current one.</summary>
    void StartExecution();
}
