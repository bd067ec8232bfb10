namespace Fivefold.Game.Core.Injection;

/// <summary>Adds a group of bindings to one container.</summary>
public abstract class Installer
{
    private BindingRegistry? _container;

    protected BindingRegistry Container =>
        _container ?? throw new InvalidOperationException($"{GetType().Name} is not being installed.");

    /// <summary>Makes the bindings. An installer that has none need not override it.</summary>
    public virtual void InstallBindings()
    {
    }

    internal void InstallInto(BindingRegistry container)
    {
        _container = container;
        InstallBindings();
    }
}
