using Fivefold.Engine.Diagnostics;

namespace Fivefold.Engine.Frames;

/// <summary>Frame time, and the waits that count it. Cancelling a wait resumes its waiter at once.</summary>
public sealed class FrameLoop
{
    /// <summary>A longer stall counts as this much, so that nothing leaps across the screen after it.</summary>
    public const float MaxDeltaTime = 0.1f;

    /// <summary>Rounding must not cost a frame: twelve sixtieths of a second are 0.2 s.</summary>
    internal const float TimeTolerance = 1e-4f;

    private readonly List<FrameWait> _waits = [];
    private int _outsideWork;

    internal FrameLoop(ILogSink log) => Context = new MainThreadContext(log);

    /// <summary>The frames per second that the host aims at.</summary>
    public int TargetFrameRate { get; set; } = 30;

    public long FrameCount { get; private set; }

    /// <summary>The length of the current frame in seconds.</summary>
    public float DeltaTime { get; private set; }

    /// <summary>Game time: the seconds of all frames so far.</summary>
    public double Time { get; private set; }

    /// <summary>The seconds since the start, stalls included.</summary>
    public double RealTime { get; private set; }

    /// <summary>Whether something handed to <see cref="WaitFor(Task)"/> is still running.</summary>
    public bool HasOutsideWork => Volatile.Read(ref _outsideWork) > 0;

    internal MainThreadContext Context { get; }

    public Task NextFrame(CancellationToken token = default) => Wait(0, null, token);

    public Task Delay(float seconds, CancellationToken token = default) =>
        Wait(Time + seconds - TimeTolerance, null, token);

    public Task Delay(TimeSpan duration, CancellationToken token = default) =>
        Wait(Time + duration.TotalSeconds - TimeTolerance, null, token);

    /// <summary>Checks now and then once a frame. Unlike a loop of frame waits, it allocates only once.</summary>
    public Task WaitUntil(Func<bool> condition, CancellationToken token = default) =>
        !token.IsCancellationRequested && condition() ? Task.CompletedTask : Wait(0, condition, token);

    /// <summary>Waits for real work on other threads, such as a request, and resumes on the main thread.</summary>
    public Task WaitFor(Task work)
    {
        var source = new TaskCompletionSource();
        WhenDone(work, () => source.SetFromTask(work));
        return source.Task;
    }

    /// <inheritdoc cref="WaitFor(Task)"/>
    public Task<T> WaitFor<T>(Task<T> work)
    {
        var source = new TaskCompletionSource<T>();
        WhenDone(work, () => source.SetFromTask(work));
        return source.Task;
    }

    /// <summary>Runs the action on the main thread in the next frame. Any thread may call it.</summary>
    public void Post(Action action) => Context.Post(static posted => ((Action)posted!)(), action);

    /// <summary>Runs what other threads have posted, without moving time. For hosts only.</summary>
    public void RunPosted() => Context.RunPosted();

    internal void BeginFrame() => FrameCount++;

    internal void AdvanceClock(double elapsedSeconds)
    {
        var counted = Math.Min(elapsedSeconds, MaxDeltaTime);
        DeltaTime = (float)counted;
        Time += counted;
        RealTime += elapsedSeconds;
    }

    internal void ResumeWaits()
    {
        for (var i = 0; i < _waits.Count; i++)
        {
            _waits[i].Check(FrameCount, Time);
        }

        _waits.RemoveAll(static wait => wait.Task.IsCompleted);
    }

    private Task Wait(double dueTime, Func<bool>? condition, CancellationToken token)
    {
        var wait = new FrameWait(FrameCount, dueTime, condition, token);
        _waits.Add(wait);
        return wait.Task;
    }

    private void WhenDone(Task work, Action resume)
    {
        Interlocked.Increment(ref _outsideWork);
        work.ContinueWith(
            _ => Post(() =>
            {
                Interlocked.Decrement(ref _outsideWork);
                resume();
            }),
            CancellationToken.None,
            TaskContinuationOptions.ExecuteSynchronously,
            TaskScheduler.Default);
    }
}
