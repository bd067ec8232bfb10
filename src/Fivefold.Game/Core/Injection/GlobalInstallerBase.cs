namespace Fivefold.Game.Core.Injection;

/// <summary>
/// Wires one module: its inner installer fills a private child container, and the derived class binds or exposes
/// in the application container what other modules may use.
/// </summary>
/// <example><code>
/// public override void InstallSettings() => Container.Settings&lt;ShopSettings&gt;("Shop");
///
/// public override void InstallBindings()
/// {
///     base.InstallBindings();
///     Container.Single&lt;IWallet, Wallet&gt;();
///     Container.Single&lt;PriceWatcher&gt;().WithInterfaces();
///     Container.Template("Popups/Shop", ShopView.Build);
///     Expose&lt;IShop, Shop&gt;();
///     this.BindRoute&lt;ShopPresenter&gt;(NavigationRoutes.Shop);
/// }
/// </code></example>
public abstract class GlobalInstallerBase<TGlobalInstaller, TInstaller> : Installer, IModuleInstaller
    where TGlobalInstaller : GlobalInstallerBase<TGlobalInstaller, TInstaller>
    where TInstaller : Installer, new()
{
    /// <summary>The identifier of the module's child container, unique among modules.</summary>
    protected abstract string SubContainerName { get; }

    /// <summary>Creates the child container and runs the inner installer in it.</summary>
    public override void InstallBindings() => SubContainerInstaller(Container.CreateChild(SubContainerName));

    /// <summary>Exposes a contract that the child container binds under the same name.</summary>
    public Binding Expose<TContract>() where TContract : class => Expose<TContract, TContract>();

    public Binding Expose<TContract, TConcrete>() where TConcrete : class, TContract
    {
        // Unchecked, the child would fall back on this very exposure and recurse until the stack overflows.
        if (!Container.Children.TryGetValue(SubContainerName, out var child)
            || !child.Bindings.Any(binding => binding.Id is null && binding.Contracts.Contains(typeof(TConcrete))))
        {
            throw new InvalidOperationException(
                $"{GetType().Name} exposes {typeof(TConcrete).Name}, which its child container does not bind.");
        }

        return Container.Add(new Binding(typeof(TContract), typeof(TConcrete), isSingle: true)
        {
            Factory = application => SubContainerInstanceGetter(application).Resolve<TConcrete>(),
            IsBorrowed = true,
        });
    }

    /// <summary>Exposes a contract and leaves its scope to the caller.</summary>
    protected Binding BindFromResolveGetter<TContract>() where TContract : class => Expose<TContract>();

    /// <summary>Finds the module's child container.</summary>
    protected IResolver SubContainerInstanceGetter(IResolver context) =>
        context.TryResolve<IResolver>(SubContainerName)
        ?? throw new InvalidOperationException($"No container is named \"{SubContainerName}\".");

    internal override void CheckSettings(BindingRegistry container)
    {
        base.CheckSettings(container);
        new TInstaller().CheckSettings(container);
    }

    /// <summary>Runs the inner installer in the given container.</summary>
    protected static void SubContainerInstaller(BindingRegistry container) => container.Install(new TInstaller());
}
