/*
 * Registers the services that the other modules build on: signals, commands, number formatting,
 * repositories and asset creation. Stateful shared services are bound once, while the open generic
 * bindings serve any type argument with one line.
 */
using Fivefold.Game.Core.Assets;
using Fivefold.Game.Core.BigNumbers;
using Fivefold.Game.Core.Commands;
using Fivefold.Game.Core.Events;
using Fivefold.Game.Core.Injection;
using Fivefold.Game.Core.Repositories;

namespace Fivefold.Game.Core;

/// <summary>Binds the framework's services.</summary>
public sealed class CoreGlobalInstaller : GlobalInstallerBase<CoreGlobalInstaller, CoreInstaller>
{
    protected override string SubContainerName => "CoreModuleContainer";

    public override void InstallBindings()
    {
        base.InstallBindings();
        // One shared bus, because it holds the subscriber lists: a sender and a subscriber must
        // meet in the same instance.
        Container.Single<SignalBus>();
        // An executor keeps the cursor of its own run, so each request gets a new one.
        Container.PerRequest<ICommandExecutor, BaseCommandExecutor>();
        Container.PerRequest<IBigNumberFormatter, BigNumberFormatter>();
        Container.Single<IEventBus, SignalEventBus>();
        Container.Single(typeof(ISessionRepository<>), typeof(SessionRepository<>));
        Container.Single(typeof(IPreferencesRepository<>), typeof(PreferencesRepository<>));
        Container.Single<IKeysProvider<Type, string>, TypeKeysProviderDefault>();
        Container.Single(typeof(IFactorySync<>), typeof(ActivatorObjectFactory<>));
        Container.PerRequest<ISceneHelper, SceneHelper>();
        // Its constructor subscribes to the quit event, so it must exist before anyone asks for
        // it.
        Container.Single<ApplicationCycleTracker>().NonLazy();
        // Without this declaration, firing the quit signal would throw in SignalBus.
        Container.Instance(new SignalDeclaration(typeof(AppQuitSignal)));

        // Every module's popups are spawned through these two.
        Container.Single<IAssetProvider, ResourcesAssetProvider>();
        Container.Single<IViewObjectFactory, ViewObjectFactory>();
    }
}

/// <summary>The framework keeps nothing to itself.</summary>
public sealed class CoreInstaller : Installer;
