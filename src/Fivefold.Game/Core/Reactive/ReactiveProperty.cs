namespace Fivefold.Game.Core.Reactive;

/// <summary>An observable value that publishes every change, and every null.</summary>
public sealed class ReactiveProperty<T>(T defaultValue) : ObservableValue<T>(defaultValue)
{
    protected override bool Accepts(T value) => value is null || !EqualityComparer<T>.Default.Equals(value, Value);
}
