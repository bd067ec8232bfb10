using Fivefold.Engine;
using Fivefold.Engine.Nodes;
using Microsoft.Extensions.Configuration;

namespace Fivefold.Game.Core.Injection;

/// <summary>The bindings of one container while installers fill it. Nothing is constructed yet.</summary>
/// <param name="engine">None while the launch only checks the settings, before there is a window.</param>
/// <param name="configuration">The settings.</param>
public sealed class BindingRegistry(GameEngine? engine, IConfiguration configuration)
{
    // The launch checks the settings by running the installers' settings steps alone, before it opens the window. A
    // read anywhere else would be one that a wrong setting passes unseen, so it is refused.
    private bool _readsSettings;
    private bool _binds;

    /// <summary>The engine that the application is being installed on.</summary>
    public GameEngine Engine =>
        engine ?? throw new InvalidOperationException("The settings are being checked, and nothing is installed.");

    internal List<Binding> Bindings { get; } = [];

    internal OrderedDictionary<string, BindingRegistry> Children { get; } = [];

    /// <summary>One shared instance, built on first request and disposed with the application.</summary>
    public Binding Single<T>() where T : class => Single<T, T>();

    /// <inheritdoc cref="Single{T}()"/>
    public Binding Single<TContract, TConcrete>() where TConcrete : class, TContract =>
        Single(typeof(TContract), typeof(TConcrete));

    /// <inheritdoc cref="Single{T}()"/>
    public Binding Single<T>(Func<IResolver, T> factory) where T : class =>
        Add(new Binding(typeof(T), typeof(T), isSingle: true) { Factory = factory });

    /// <summary>One shared instance; for open generic types, one for each type argument.</summary>
    public Binding Single(Type contract, Type concrete) => Add(new Binding(contract, concrete, isSingle: true));

    /// <summary>A new instance for every request. The container neither keeps nor disposes it.</summary>
    public Binding PerRequest<T>() where T : class => Single<T>().PerRequest();

    /// <inheritdoc cref="PerRequest{T}()"/>
    public Binding PerRequest<TContract, TConcrete>() where TConcrete : class, TContract =>
        Single<TContract, TConcrete>().PerRequest();

    /// <summary>An object that exists already and stays its maker's to dispose.</summary>
    public Binding Instance<T>(T instance) where T : class => Instance(typeof(T), instance);

    /// <inheritdoc cref="Instance{T}(T)"/>
    public Binding Instance(Type contract, object instance) =>
        Add(new Binding(contract, instance.GetType(), isSingle: true) { Factory = _ => instance, IsBorrowed = true });

    /// <summary>
    /// Reads a settings record from its section, binds it and returns it. An installer does this in its
    /// <see cref="Installer.InstallSettings"/>, which the launch also runs before it opens anything.
    /// </summary>
    /// <param name="section">The section of the settings file.</param>
    /// <param name="findProblem">Answers null, or what is wrong, led by the key: "Port must be positive".</param>
    /// <exception cref="SettingsException">The section cannot be read or has a problem.</exception>
    /// <exception cref="InvalidOperationException">It is not an installer's settings step.</exception>
    public T Settings<T>(string section, Func<T, string?>? findProblem = null) where T : class
    {
        var settings = SettingsReader.Read(ReadableSettings(section), section, findProblem);
        Instance(settings);
        return settings;
    }

    /// <summary>Whether the settings have this section at all.</summary>
    /// <exception cref="InvalidOperationException">It is not an installer's settings step.</exception>
    public bool HasSettings(string section) => ReadableSettings(section).GetSection(section).Exists();

    /// <summary>Registers the function that builds a view under its resource path.</summary>
    public void Template<TView>(string path, Func<TView> build) where TView : Node =>
        Engine.Resources.AddTemplate(path, build);

    /// <summary>Lets an installer add its bindings.</summary>
    public void Install(Installer installer) => installer.InstallInto(this);

    /// <summary>Drops, here and in every child, the bindings whose service is a <typeparamref name="T"/>.</summary>
    public void Unbind<T>() => RemoveEverywhere(binding => binding.Concrete.IsAssignableTo(typeof(T)));

    /// <summary>Makes bindings that take their contracts away from earlier ones, here and in every child.</summary>
    public void Override(Action<BindingRegistry> bind)
    {
        var earlier = Bindings.ToHashSet();
        bind(this);
        var replacements = Bindings.Except(earlier).ToList();
        RemoveEverywhere(binding => !replacements.Contains(binding) && GivesWay(binding, replacements));
    }

    internal Binding Add(Binding binding)
    {
        Bindings.Add(binding);
        return binding;
    }

    /// <summary>Runs an installer's settings step, unless another installer's bindings step installs it.</summary>
    /// <remarks>The check runs only the settings steps of the modules and of their inner installers.</remarks>
    internal void InSettingsStep(Action installSettings) => Run(installSettings, readsSettings: !_binds, binds: _binds);

    internal void InBindingsStep(Action installBindings) => Run(installBindings, readsSettings: false, binds: true);

    internal BindingRegistry CreateChild(string name)
    {
        var child = new BindingRegistry(engine, configuration);
        return Children.TryAdd(name, child)
            ? child
            : throw new InvalidOperationException($"Two modules name their container \"{name}\".");
    }

    /// <summary>Strips the replaced contracts and tells whether that leaves the binding without a purpose.</summary>
    private static bool GivesWay(Binding binding, List<Binding> replacements)
    {
        var taken = replacements.Where(other => Equals(other.Id, binding.Id)).SelectMany(other => other.Contracts);
        var lost = binding.Contracts.RemoveWhere(
            contract => contract != typeof(IInitializable) && taken.Contains(contract));
        return lost > 0 && !binding.Contracts.Any(left => left.IsInterface && left != typeof(IInitializable));
    }

    private IConfiguration ReadableSettings(string section) => _readsSettings
        ? configuration
        : throw new InvalidOperationException(
            $"The settings section {section} is read outside an installer's {nameof(Installer.InstallSettings)}, " +
            "where the launch would not check it before it opens the window.");

    private void Run(Action step, bool readsSettings, bool binds)
    {
        var outer = (_readsSettings, _binds);
        (_readsSettings, _binds) = (readsSettings, binds);
        try
        {
            step();
        }
        finally
        {
            (_readsSettings, _binds) = outer;
        }
    }

    private void RemoveEverywhere(Predicate<Binding> match)
    {
        Bindings.RemoveAll(match);
        foreach (var child in Children.Values)
        {
            child.RemoveEverywhere(match);
        }
    }
}
