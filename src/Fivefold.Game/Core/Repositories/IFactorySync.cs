namespace Fivefold.Game.Core.Repositories;

/// <summary>Makes new objects.</summary>
public interface IFactorySync<out T>
{
    T Create();
}

/// <summary>Makes objects with their parameterless constructor.</summary>
public sealed class ActivatorObjectFactory<T> : IFactorySync<T>
{
    public T Create() => Activator.CreateInstance<T>();
}
