namespace Fivefold.Game.Core.Injection;

/// <summary>A built container. A service that asks for one receives the container that it was bound in.</summary>
public interface IResolver
{
    /// <summary>Gives the service bound to a contract, or fails.</summary>
    object Resolve(Type contract);

    /// <inheritdoc cref="Resolve(Type)"/>
    T Resolve<T>() where T : notnull;

    /// <summary>Gives the service bound to a contract under an identifier, or null when there is none.</summary>
    T? TryResolve<T>(object id) where T : class;

    /// <summary>Builds a new object of a type that need not be bound, with its dependencies.</summary>
    object Instantiate(Type type);

    /// <summary>Fills the <see cref="InjectAttribute"/> fields of an object made elsewhere.</summary>
    void Inject(object target);
}
