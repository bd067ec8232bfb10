using Fivefold.Engine.Diagnostics;

namespace Fivefold.Engine.Frames;

public static class DetachedTasks
{
    /// <summary>Lets a task run on unawaited: a failure goes to the log, a cancellation ends it quietly.</summary>
    public static void Forget(this Task task)
    {
        if (!task.IsCompletedSuccessfully)
        {
            _ = Observe(task, Log.Sink);
        }
    }

    private static async Task Observe(Task task, ILogSink log)
    {
        // A cancelled wait is the everyday way for a sequence to end, so it is not made to throw once more.
        await task.ConfigureAwait(
            ConfigureAwaitOptions.SuppressThrowing | ConfigureAwaitOptions.ContinueOnCapturedContext);
        if (task.Exception?.InnerException is { } error and not OperationCanceledException)
        {
            log.Exception(error);
        }
    }
}
