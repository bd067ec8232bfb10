using Fivefold.Engine.Nodes;

namespace Fivefold.Engine.Tweens;

/// <summary>Moves a value to a target from wherever it is when the tween first runs.</summary>
internal sealed class ValueTween<T>(
    Node? owner,
    Func<T> get,
    Action<T> set,
    T target,
    Func<T, T, float, T> blend,
    float seconds,
    CancellationToken token)
    : Tween(owner, token)
    where T : struct
{
    private T? _start;

    private protected override float Duration => Math.Max(seconds, 0);

    private protected override void Apply(int run, float time)
    {
        _start ??= get();
        set(time >= Duration ? target : blend(_start.Value, target, Ease.At(time / Duration)));
    }
}
