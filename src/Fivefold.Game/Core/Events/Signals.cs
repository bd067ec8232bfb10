namespace Fivefold.Game.Core.Events;

/// <summary>Something that can tell whether it is fit for use.</summary>
public interface IValidatable
{
    bool IsValid();
}

/// <summary>A record that is valid once it has an id.</summary>
public abstract class BaseEntity : IValidatable
{
    public string? Id { get; set; }

    public bool IsValid() => !string.IsNullOrEmpty(Id);
}

/// <summary>The base of signals.</summary>
public abstract class SignalBase : BaseEntity;

/// <summary>The base of signals that carry one value.</summary>
public abstract class SignalBaseWithParameter<T>(T model) : SignalBase
{
    public T Model { get; set; } = model;
}

/// <summary>The application is quitting.</summary>
public sealed class AppQuitSignal : SignalBase;
