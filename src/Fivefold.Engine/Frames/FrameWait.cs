namespace Fivefold.Engine.Frames;

/// <summary>A wait that ends in a later frame, once its time has come and its condition holds.</summary>
internal sealed class FrameWait : TaskCompletionSource
{
    private readonly long _startFrame;
    private readonly double _dueTime;
    private readonly Func<bool>? _condition;
    private readonly CancellationTokenRegistration _cancellation;

    public FrameWait(long startFrame, double dueTime, Func<bool>? condition, CancellationToken token)
    {
        _startFrame = startFrame;
        _dueTime = dueTime;
        _condition = condition;
        _cancellation = token.Register(static (wait, cause) => ((FrameWait)wait!).TrySetCanceled(cause), this);
    }

    /// <summary>Ends the wait if it is over, which resumes its waiter before the call returns.</summary>
    public void Check(long frame, double time)
    {
        if (Task.IsCompleted || frame <= _startFrame || time < _dueTime)
        {
            return;
        }

        try
        {
            if (_condition is null || _condition())
            {
                _cancellation.Unregister();
                TrySetResult();
            }
        }
        catch (Exception error)
        {
            _cancellation.Unregister();
            TrySetException(error);
        }
    }
}
