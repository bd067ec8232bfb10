using Fivefold.Game.Core.Helpers;
using Fivefold.Game.Core.Reactive;

namespace Fivefold.Game.Gameplay.Goals;

/// <summary>One goal counter beside the value that it started with.</summary>
public sealed class GoalState<T>(T value) : IDisposable
{
    /// <summary>A copy of the starting value, which changes made in place to the live one leave alone.</summary>
    public T Init { get; } = DeepCopy.DeepClone(value);

    public ReactiveProperty<T> Current { get; } = new(default!) { Value = value };

    public void Dispose() => Current.Dispose();
}
