using Fivefold.Engine.Nodes;

namespace Fivefold.Engine.Resources;

/// <summary>Builds a fresh node tree each time. A template of a view is also a template of its base types.</summary>
public interface ITemplate<out T>
    where T : Node
{
    T Create();
}

public sealed class Template<T>(Func<T> build) : ITemplate<T>
    where T : Node
{
    public T Create() => build();
}
