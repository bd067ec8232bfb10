/*
 * Wraps one Autofac scope: lookups go straight to it, while Instantiate and Inject use reflection
 * for objects that Autofac does not build. Both draw their dependencies from the same scope, so an
 * unbound one fails.
 */
using System.Reflection;
using Autofac;

namespace Fivefold.Game.Core.Injection;

/// <summary>Resolves from one Autofac scope.</summary>
internal sealed class Resolver(ILifetimeScope scope) : IResolver
{
    private const BindingFlags OwnFields =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private readonly Dictionary<Type, FieldInfo[]> _injectedFields = [];

    public object Resolve(Type contract) => scope.Resolve(contract);

    public T Resolve<T>() where T : notnull => scope.Resolve<T>();

    public T? TryResolve<T>(object id) where T : class => scope.ResolveOptionalKeyed<T>(id);

    public object Instantiate(Type type)
    {
        // With constructors of one and three parameters, the one with three is taken; no shorter
        // one is tried if a parameter cannot be resolved.
        var constructor = type.GetConstructors().MaxBy(candidate => candidate.GetParameters().Length)
            ?? throw new InvalidOperationException($"{type.Name} has no public constructor.");
        var arguments = Array.ConvertAll(constructor.GetParameters(), parameter => Resolve(parameter.ParameterType));
        // The flag lets a constructor's own exception through without a TargetInvocationException
        // around it.
        var instance = constructor.Invoke(BindingFlags.DoNotWrapExceptions, null, arguments, null);
        Inject(instance);
        return instance;
    }

    public void Inject(object target)
    {
        foreach (var field in InjectedFieldsOf(target.GetType()))
        {
            field.SetValue(target, Resolve(field.FieldType));
        }
    }

    /// <summary>
    /// Climbs to the base type first, since reflection does not list a base class's private fields
    /// on the derived type. Base fields are therefore filled first, and each type on the way is
    /// cached.
    /// </summary>
    private FieldInfo[] InjectedFieldsOf(Type? type)
    {
        if (type is null)
        {
            return [];
        }

        if (!_injectedFields.TryGetValue(type, out var fields))
        {
            var own = type.GetFields(OwnFields).Where(field => field.IsDefined(typeof(InjectAttribute)));
            _injectedFields[type] = fields = [.. InjectedFieldsOf(type.BaseType), .. own];
        }

        return fields;
    }
}
