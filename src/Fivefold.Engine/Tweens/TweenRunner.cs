using Fivefold.Engine.Diagnostics;
using Fivefold.Engine.Nodes;

namespace Fivefold.Engine.Tweens;

/// <summary>Advances every running tween once a frame, oldest first.</summary>
public sealed class TweenRunner
{
    private readonly ILogSink _log;
    private readonly List<Tween> _tweens = [];

    internal TweenRunner(ILogSink log) => _log = log;

    /// <summary>Whether a tween that has an end is still on its way there.</summary>
    public bool IsBusy => _tweens.Exists(static tween => tween.IsActive && float.IsFinite(tween.TotalDuration));

    internal void Add(Tween tween) => _tweens.Add(tween);

    internal void KillAll(Node owner) => _tweens.FindAll(tween => tween.Owner == owner).ForEach(tween => tween.Kill());

    internal void Advance(float deltaTime)
    {
        // A tween started by another's callback has its first step in the next frame.
        for (int i = 0, count = _tweens.Count; i < count; i++)
        {
            if (_tweens[i] is { IsActive: true, Container: null } tween)
            {
                Advance(tween, deltaTime);
            }
        }

        _tweens.RemoveAll(static tween => !tween.IsActive || tween.Container is not null);
    }

    private void Advance(Tween tween, float deltaTime)
    {
        try
        {
            tween.Advance(deltaTime);
        }
        catch (Exception error)
        {
            _log.Exception(error);
            tween.Kill();
        }
    }
}
