using Fivefold.Engine.Diagnostics;

namespace Fivefold.Game.Gameplay.Utilities;

/// <summary>A command whose work is handed to it, and which announces its start and its result.</summary>
public sealed class SetCommand<T>
{
    private Func<Task<T>>? _work;

    public event Action? OnCommandStarted;

    public event Action<T>? OnCommandCompleted;

    public void SetCommandExecuteTask(Func<Task<T>> work) => _work = work;

    public async Task<T?> ExecuteAsync()
    {
        if (_work is null)
        {
            Log.Error("SetCommand has no implementation (subscriptions)");
            return default;
        }

        var running = _work();
        OnCommandStarted?.Invoke();
        var result = await running;
        OnCommandCompleted?.Invoke(result);
        return result;
    }
}
