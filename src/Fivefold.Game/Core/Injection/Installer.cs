namespace Fivefold.Game.Core.Injection;

/// <summary>Adds a group of bindings to one container.</summary>
public abstract class Installer
{
    private BindingRegistry? _container;

    protected BindingRegistry Container =>
        _container ?? throw new InvalidOperationException($"{GetType().Name} is not being installed.");

    /// <summary>
    /// Reads the settings sections, with <see cref="BindingRegistry.Settings{T}"/>, and binds them. The launch runs this
    /// alone before it opens anything, so a section read here is one that a wrong setting cannot pass unseen; the
    /// container refuses a read anywhere else.
    /// </summary>
    public virtual void InstallSettings()
    {
    }

    /// <summary>Makes the bindings. An installer that has none need not override it.</summary>
    public virtual void InstallBindings()
    {
    }

    internal void InstallInto(BindingRegistry container)
    {
        _container = container;
        container.InSettingsStep(InstallSettings);
        container.InBindingsStep(InstallBindings);
    }

    /// <summary>Reads the settings as the installation will, and those of the installers that this one runs.</summary>
    internal virtual void CheckSettings(BindingRegistry container)
    {
        _container = container;
        container.InSettingsStep(InstallSettings);
    }
}
