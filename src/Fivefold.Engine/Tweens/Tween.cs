using System.Runtime.CompilerServices;
using Fivefold.Engine.Frames;
using Fivefold.Engine.Nodes;

namespace Fivefold.Engine.Tweens;

public enum LoopMode
{
    Restart,

    /// <summary>Every second run goes backwards.</summary>
    Yoyo,
}

/// <summary>
/// A change over time, running from the moment it is made. It is killed with its node or its token. Awaiting it
/// resumes when it completes, and is cancelled when it is killed.
/// </summary>
public abstract class Tween
{
    public const int Forever = -1;

    private readonly CancellationTokenRegistration _cancellation;
    private TaskCompletionSource? _awaited;
    private Action? _onComplete;
    private float _delay;
    private int _runs = 1;
    private LoopMode _loopMode;
    private double _elapsed;
    private bool _hasCompleted;

    private protected Tween(Node? owner, CancellationToken token)
    {
        Owner = owner;
        IsActive = owner is not { IsDestroyed: true };
        if (IsActive)
        {
            owner?.Destroyed += Kill;
            _cancellation = token.Register(Kill);
            GameEngine.Current.Tweens.Add(this);
        }
    }

    /// <summary>False once it has completed or been killed.</summary>
    public bool IsActive { get; private set; }

    internal Node? Owner { get; }

    internal Sequence? Container { get; set; }

    internal float TotalDuration => _runs == Forever ? float.PositiveInfinity : _delay + (Duration * _runs);

    private protected Ease Ease { get; private set; } = Ease.OutQuad;

    private protected abstract float Duration { get; }

    /// <summary>Tweens any number. Without an owner it runs until it completes or is killed.</summary>
    public static Tween Value(
        Node? owner, float from, float to, float seconds, Action<float> set, CancellationToken token = default) =>
        new ValueTween<float>(owner, () => from, set, to, float.Lerp, seconds, token);

    /// <summary>An empty sequence, to be filled before the next frame.</summary>
    public static Sequence Sequence(Node? owner, CancellationToken token = default) => new(owner, token);

    /// <summary>Replaces the default ease, <see cref="Ease.OutQuad"/>.</summary>
    public Tween Eased(Ease ease)
    {
        Ease = ease;
        return this;
    }

    public Tween Delayed(float seconds)
    {
        _delay = seconds;
        return this;
    }

    /// <summary>Runs it that many times in all. Only a plain tween can run backwards, not a sequence.</summary>
    public Tween Looped(LoopMode mode = LoopMode.Restart, int runs = Forever)
    {
        if (mode == LoopMode.Yoyo && this is Sequence)
        {
            throw new NotSupportedException("A sequence cannot run backwards.");
        }

        (_loopMode, _runs) = (mode, runs);
        return this;
    }

    public Tween OnComplete(Action callback)
    {
        _onComplete += callback;
        return this;
    }

    /// <summary>Stops it where it is, without its completion callback.</summary>
    public void Kill()
    {
        if (End())
        {
            _awaited?.TrySetCanceled();
        }
    }

    /// <summary>Jumps to the end and completes. An endless tween has no end and is killed.</summary>
    public void Complete()
    {
        if (_runs == Forever)
        {
            Kill();
            return;
        }

        Advance(TotalDuration);
    }

    public Task AsTask() => IsActive ? (_awaited ??= new()).Task
        : _hasCompleted ? Task.CompletedTask : Task.FromCanceled(new CancellationToken(true));

    public TaskAwaiter GetAwaiter() => AsTask().GetAwaiter();

    internal void Advance(float seconds)
    {
        _elapsed += seconds;
        if (!Seek(_elapsed) || !End())
        {
            return;
        }

        // It has ended before the callback runs, so the callback is free to kill it or to destroy its node.
        _hasCompleted = true;
        try
        {
            RaiseCompleted();
        }
        finally
        {
            _awaited?.TrySetResult();
        }
    }

    internal void RaiseCompleted() => _onComplete?.Invoke();

    /// <summary>Shows the state at a time since the start, and says whether that is the end.</summary>
    internal bool Seek(double time)
    {
        var isOver = time >= TotalDuration - FrameLoop.TimeTolerance;
        if (!IsActive || (time < _delay && !isOver))
        {
            return false;
        }

        var running = time - _delay;
        var run = isOver ? _runs - 1 : Duration > 0 ? (int)(running / Duration) : 0;

        // A sequence that holds an endless tween lasts for ever, and zero times that is not a number.
        var within = isOver ? Duration : (float)(run == 0 ? running : running - (run * (double)Duration));
        Apply(run, _loopMode == LoopMode.Yoyo && run % 2 == 1 ? Duration - within : within);
        return isOver && IsActive;
    }

    private protected abstract void Apply(int run, float time);

    private protected virtual void OnEnded()
    {
    }

    private bool End()
    {
        if (!IsActive)
        {
            return false;
        }

        IsActive = false;
        Owner?.Destroyed -= Kill;
        _cancellation.Unregister();
        OnEnded();
        return true;
    }
}
