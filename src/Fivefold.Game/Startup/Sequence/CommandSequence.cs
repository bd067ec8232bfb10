using Fivefold.Engine.Diagnostics;
using Fivefold.Engine.Frames;
using Fivefold.Game.Contracts.Common;
using Fivefold.Game.Core.Injection;

namespace Fivefold.Game.Startup.Sequence;

/// <summary>Logs a command that fails and goes on. One that cannot be created ends the run.</summary>
public sealed class CommandSequence(IResolver sceneContainer) : ICommandSequence
{
    private readonly List<Type> _commands = [];
    private int _currentIndex = -1;

    public event Action<int>? OnProgressChanged;

    public int CurrentProgress { get; private set; }

    public void Append<T>() => _commands.Add(typeof(T));

    public void Execute() => Run().Forget();

    private static async Task RunCommand(ICommand command)
    {
        try
        {
            await command.ExecuteAsync(CancellationToken.None);
        }
        catch (Exception error)
        {
            Log.Error($"Command {command.GetType().Name} failed with exception: {error.Message}");
        }
    }

    private async Task Run()
    {
        while (_currentIndex + 1 < _commands.Count)
        {
            if (sceneContainer.Instantiate(_commands[++_currentIndex]) is ICommand command)
            {
                await RunCommand(command);
            }

            // All or nothing: the commands differ too much in length for a share of them to say anything.
            CurrentProgress = (_currentIndex + 1) / _commands.Count * 100;
            OnProgressChanged?.Invoke(CurrentProgress);
        }
    }
}
