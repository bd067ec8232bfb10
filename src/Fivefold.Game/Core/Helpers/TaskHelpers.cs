using Fivefold.Engine.Diagnostics;
using Fivefold.Engine.Frames;

namespace Fivefold.Game.Core.Helpers;

/// <summary>Runs work whose failure belongs in the log rather than with the caller.</summary>
public static class TaskHelpers
{
    /// <summary>Lets a started task run on unobserved. A failure is logged; a cancellation is not.</summary>
    public static void Run(Task task) => task.Forget();

    /// <summary>Calls a callback, if there is one, and logs what it throws.</summary>
    public static void SafeInvoke(Action? callback)
    {
        try
        {
            callback?.Invoke();
        }
        catch (Exception error)
        {
            Log.Exception(error);
        }
    }

    /// <inheritdoc cref="SafeInvoke(Action)"/>
    public static void SafeInvoke<T>(Action<T>? callback, T value) => SafeInvoke(() => callback?.Invoke(value));
}
