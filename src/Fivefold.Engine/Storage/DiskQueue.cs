using System.Collections.Concurrent;
using Fivefold.Engine.Frames;

namespace Fivefold.Engine.Storage;

/// <summary>
/// Runs file work on a worker, one job at a time and in the order given. A flush to disk can outlast a frame, so the
/// main thread makes one only where it must not go on before the data is safe, as when the game ends.
/// </summary>
public sealed class DiskQueue(FrameLoop frames)
{
    private readonly ConcurrentQueue<Task> _jobs = new();
    private readonly Lock _turn = new();

    /// <summary>Queues a job; the task ends on the main thread, with the job's result or failure.</summary>
    public Task<T> Run<T>(Func<T> work) => frames.WaitFor(Enqueue(new Task<T>(work)));

    /// <inheritdoc cref="Run{T}"/>
    public Task Run(Action work) => frames.WaitFor(Enqueue(new Task(work)));

    /// <summary>Runs what is still queued, and then one last job, before it returns.</summary>
    public void Finish(Action lastWork)
    {
        lock (_turn)
        {
            Drain();
            lastWork();
        }
    }

    private TJob Enqueue<TJob>(TJob job) where TJob : Task
    {
        _jobs.Enqueue(job);
        _ = Task.Run(Drain);
        return job;
    }

    private void Drain()
    {
        lock (_turn)
        {
            while (_jobs.TryDequeue(out var job))
            {
                job.RunSynchronously(TaskScheduler.Default);
            }
        }
    }
}
