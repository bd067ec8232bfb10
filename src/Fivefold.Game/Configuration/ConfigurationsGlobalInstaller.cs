/*
 * Registers the services that load the configuration and the objects that receive it.
 * InstallBindings binds the services by type, then InstallCollections creates the receiving
 * objects by reflection and binds each under its configuration name and its own type.
 */
using Fivefold.Game.Configuration.Loading;
using Fivefold.Game.Configuration.Segmentation;
using Fivefold.Game.Contracts.Configuration;
using Fivefold.Game.Core.Injection;

namespace Fivefold.Game.Configuration;

/// <summary>Binds the configurations manager, its provider and one instance of every configuration object.</summary>
public sealed class ConfigurationsGlobalInstaller
    : GlobalInstallerBase<ConfigurationsGlobalInstaller, ConfigurationsInstaller>
{
    protected override string SubContainerName => "Configurations";

    public override void InstallSettings() =>
        Container.Settings<ConfigHostSettings>(ConfigHostSettings.Section, settings => settings.FindProblem());

    public override void InstallBindings()
    {
        base.InstallBindings();
        Container.Single<ConfigHostAddress>();
        Container.Single<ConfigDownloader>();
        Container.Single<ConfigCacheFiles>();
        Container.Single<ConfigurationDistributor>();

        Container.Single<UserSegmentService>();
        Container.Single<JsonConfigsLoader>();
        Container.Single<ProtobufConfigsLoader>();

        // Binding ProtobufConfigProvider as well would put it first, with JSON as its fallback.
        Container.Single<IConfigProvider, JsonConfigProvider>();
        // The manager takes a sequence of providers; the binding above is the one this installer
        // gives it.
        Container.Single<IConfigurationsManager, ConfigurationsManager>();
        Container.Single<ProtobufTypesRegistrar>().As<IInitializable>();
        InstallCollections();
    }

    private void InstallCollections()
    {
        foreach (var type in CollectionsReflectionsHelper.FindParentTypes<ConfigurationConsumer>())
        {
            // The type needs a public constructor without parameters, since the container takes no
            // part in creating it.
            var consumer = (IConfigurationConsumer)Activator.CreateInstance(type)!;
            // Both bindings must hold the same instance. ConfigurationDistributor fills the object
            // it finds by name, while other code takes it by type; the distributor also compares
            // the two by reference to recognise the levels.
            Container.Instance(consumer).WithId(consumer.ConfigName);
            Container.Instance(type, consumer);
        }
    }
}

/// <summary>The module keeps nothing to itself.</summary>
public sealed class ConfigurationsInstaller : Installer;
