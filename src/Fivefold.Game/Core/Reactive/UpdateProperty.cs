namespace Fivefold.Game.Core.Reactive;

/// <summary>An observable value that publishes every write, changed or not, and ignores null.</summary>
public sealed class UpdateProperty<T>(T defaultValue) : ObservableValue<T>(defaultValue)
{
    protected override bool Accepts(T value) => value is not null;
}
