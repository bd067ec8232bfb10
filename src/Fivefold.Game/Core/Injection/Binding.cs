namespace Fivefold.Game.Core.Injection;

/// <summary>One way to make a service, and the contracts that it answers to.</summary>
public sealed class Binding
{
    internal Binding(Type contract, Type concrete, bool isSingle)
    {
        Contracts = [contract];
        Concrete = concrete;
        IsSingle = isSingle;
    }

    internal HashSet<Type> Contracts { get; }

    internal Type Concrete { get; }

    internal bool IsSingle { get; private set; }

    internal bool IsNonLazy { get; private set; }

    internal object? Id { get; private set; }

    /// <summary>Stands in for the constructor of <see cref="Concrete"/>.</summary>
    internal Func<IResolver, object>? Factory { get; init; }

    /// <summary>The instance belongs to someone else, who injects and disposes it.</summary>
    internal bool IsBorrowed { get; init; }

    internal Dictionary<Type, Type> PrivateDependencies { get; } = [];

    /// <summary>Lets the same service answer to one more contract.</summary>
    public Binding As<TContract>()
    {
        Contracts.Add(typeof(TContract));
        return this;
    }

    /// <summary>Lets the service answer to all its interfaces, <see cref="IInitializable"/> among them.</summary>
    public Binding WithInterfaces()
    {
        Contracts.UnionWith(Concrete.GetInterfaces().Where(contract => contract != typeof(IDisposable)));
        return this;
    }

    /// <summary>Makes the service available only to those who ask for it by this identifier.</summary>
    public Binding WithId(object id)
    {
        Id = id;
        return this;
    }

    /// <summary>Hands this service's constructor a new dependency that nobody else can resolve.</summary>
    public Binding Given<TContract, TConcrete>() where TConcrete : TContract
    {
        PrivateDependencies[typeof(TContract)] = typeof(TConcrete);
        return this;
    }

    /// <summary>Asks for the service anew on every request instead of keeping the first answer.</summary>
    public Binding PerRequest()
    {
        IsSingle = false;
        return this;
    }

    /// <summary>Builds the service at start-up even if nothing asks for it.</summary>
    public Binding NonLazy()
    {
        IsNonLazy = true;
        return this;
    }
}
