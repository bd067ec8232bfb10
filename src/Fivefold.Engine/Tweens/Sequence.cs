using Fivefold.Engine.Nodes;

namespace Fivefold.Engine.Tweens;

/// <summary>Tweens, pauses and callbacks on one timeline. Await or kill the sequence, not the tweens in it.</summary>
public sealed class Sequence : Tween
{
    private readonly List<Step> _steps = [];
    private float _length;
    private float _lastStart;
    private int _run;

    internal Sequence(Node? owner, CancellationToken token)
        : base(owner, token)
    {
    }

    private protected override float Duration => _length;

    /// <summary>Starts the tween when everything so far has ended.</summary>
    public Sequence Then(Tween tween) => At(_length, tween);

    public Sequence Then(Action callback) => Then(Value(Owner, 0, 0, 0, static _ => { }).OnComplete(callback));

    /// <summary>Starts the tween together with the previous one.</summary>
    public Sequence With(Tween tween) => At(_lastStart, tween);

    public Sequence Wait(float seconds)
    {
        _lastStart = _length;
        _length += seconds;
        return this;
    }

    /// <summary>Starts the tween that many seconds into the sequence.</summary>
    public Sequence At(float seconds, Tween tween)
    {
        tween.Container = this;
        _steps.Add(new Step(seconds, tween));
        _lastStart = seconds;
        _length = Math.Max(_length, seconds + tween.TotalDuration);
        if (!IsActive)
        {
            tween.Kill();
        }

        return this;
    }

    private protected override void Apply(int run, float time)
    {
        if (run != _run)
        {
            _run = run;
            PlayUpTo(_length);
            _steps.ForEach(static step => step.IsDone = false);
        }

        PlayUpTo(time);
    }

    private protected override void OnEnded()
    {
        foreach (var step in _steps)
        {
            step.Tween.Kill();
        }
    }

    private void PlayUpTo(float time)
    {
        for (var i = 0; i < _steps.Count; i++)
        {
            var step = _steps[i];
            if (!step.IsDone && time >= step.Start && step.Tween.Seek(time - step.Start))
            {
                step.IsDone = true;
                step.Tween.RaiseCompleted();
            }
        }
    }

    private sealed record Step(float Start, Tween Tween)
    {
        public bool IsDone { get; set; }
    }
}
