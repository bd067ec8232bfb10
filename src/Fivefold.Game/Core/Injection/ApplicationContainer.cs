/*
 * Turns the filled registry into one Autofac root and one child scope per module; a child falls
 * back on the root for what it does not bind. The constructor registers and opens scopes, Start
 * builds the non-lazy services and then initialises, and Dispose takes it all down. A service that
 * is not borrowed passes through Adopt when it is made, which fills its fields and puts singles on
 * a stack shared by root and children. That stack, not Autofac, sets the order of disposal.
 */
using Autofac;
using Autofac.Builder;
using Autofac.Core;
using Fivefold.Engine.Diagnostics;

namespace Fivefold.Game.Core.Injection;

/// <summary>The application container and its children, built on Autofac from the installed bindings.</summary>
public sealed class ApplicationContainer : IDisposable
{
    private readonly OrderedDictionary<string, ILifetimeScope> _children = [];
    private readonly Stack<IDisposable> _disposables = [];
    private readonly BindingRegistry _registry;
    private readonly IContainer _root;

    public ApplicationContainer(BindingRegistry registry)
    {
        _registry = registry;
        var builder = new ContainerBuilder();
        Register(builder, registry);
        foreach (var name in registry.Children.Keys)
        {
            // Looks the child up on request, not now: _children is still empty here, because child
            // scopes can open only from the built root.
            builder.Register(_ => _children[name].Resolve<IResolver>()).Keyed<IResolver>(name);
        }

        _root = builder.Build();
        foreach (var (name, child) in registry.Children)
        {
            _children[name] = _root.BeginLifetimeScope(scope => Register(scope, child));
        }

        Services = _root.Resolve<IResolver>();
    }

    /// <summary>The application container. A child is found in it as an <see cref="IResolver"/>, by its name.</summary>
    public IResolver Services { get; }

    /// <summary>Every closed contract of the application container, with its identifier if it has one.</summary>
    public IEnumerable<(Type Contract, object? Id)> Contracts =>
        from binding in _registry.Bindings
        from contract in binding.Contracts
        where !contract.IsGenericTypeDefinition
        select (contract, binding.Id);

    /// <summary>Constructs the non-lazy and the initialisable services, then initialises the latter.</summary>
    public void Start()
    {
        BuildNonLazy(_root, _registry);
        foreach (var (name, scope) in _children)
        {
            BuildNonLazy(scope, _registry.Children[name]);
        }

        // Asks the root alone, so a service bound only in a child is not initialised. An object
        // that two bindings give under this interface starts once.
        foreach (var service in _root.Resolve<IInitializable[]>().Distinct())
        {
            service.Initialize();
        }
    }

    /// <summary>Disposes the single services, each before those that it was built from.</summary>
    public void Dispose()
    {
        while (_disposables.TryPop(out var service))
        {
            // A service that fails to dispose is logged, so the rest of the stack still gets its
            // turn.
            try
            {
                service.Dispose();
            }
            catch (Exception error)
            {
                Log.Exception(error);
            }
        }

        foreach (var child in _children.Values)
        {
            child.Dispose();
        }

        _root.Dispose();
    }

    private static void BuildNonLazy(ILifetimeScope scope, BindingRegistry registry)
    {
        foreach (var binding in registry.Bindings.Where(binding => binding.IsNonLazy))
        {
            // The binding itself is the key, so exactly this one is built even when another
            // answers to the same contract.
            scope.ResolveKeyed<object>(binding);
        }
    }

    private void Register(ContainerBuilder builder, BindingRegistry registry)
    {
        // Registered once in each container, so a service bound in a child receives the child's
        // resolver, not the root's.
        builder.Register<IResolver>(context => new Resolver(context.Resolve<ILifetimeScope>())).SingleInstance();
        foreach (var binding in registry.Bindings)
        {
            // The factory is checked first because its concrete type may be an interface, which
            // Autofac could not construct.
            if (binding.Factory is { } factory)
            {
                var made = RegistrationBuilder.ForDelegate(
                    binding.Concrete, (context, _) => factory(context.Resolve<IResolver>()));
                Configure(made, binding);
                builder.RegisterComponent(made.CreateRegistration());
            }
            else if (binding.Concrete.IsGenericTypeDefinition)
            {
                Configure(builder.RegisterGeneric(binding.Concrete), binding);
            }
            else
            {
                Configure(builder.RegisterType(binding.Concrete).WithParameters(PrivateParameters(binding)), binding);
            }
        }
    }

    /// <summary>
    /// Matches a constructor parameter by its exact type and builds a new object for each
    /// construction of the service.
    /// </summary>
    private static IEnumerable<Parameter> PrivateParameters(Binding binding) =>
        binding.PrivateDependencies.Select(dependency => new ResolvedParameter(
            (parameter, _) => parameter.ParameterType == dependency.Key,
            (_, context) => context.Resolve<IResolver>().Instantiate(dependency.Value)));

    private void Configure<TData, TStyle>(IRegistrationBuilder<object, TData, TStyle> registration, Binding binding)
    {
        foreach (var contract in binding.Contracts)
        {
            registration.As(binding.Id is { } id ? new KeyedService(id, contract) : new TypedService(contract));
        }

        if (binding.IsNonLazy)
        {
            registration.Keyed<object>(binding);
        }

        if (binding.IsSingle)
        {
            registration.SingleInstance();
        }

        // Autofac would hold on to every per-request presenter, and dispose by container rather than by dependency.
        registration.ExternallyOwned();
        if (!binding.IsBorrowed)
        {
            registration.OnActivating(built => Adopt(built.Instance, binding, built.Context.Resolve<IResolver>()));
        }
    }

    /// <summary>
    /// Injects before pushing, so services reached through fields lie lower in the stack, as
    /// constructor arguments do. If A needs B, B is pushed first and A is popped first. The
    /// Contains check keeps an object given by two bindings from being disposed twice.
    /// </summary>
    private void Adopt(object service, Binding binding, IResolver resolver)
    {
        resolver.Inject(service);
        if (binding.IsSingle && service is IDisposable disposable && !_disposables.Contains(disposable))
        {
            _disposables.Push(disposable);
        }
    }
}
