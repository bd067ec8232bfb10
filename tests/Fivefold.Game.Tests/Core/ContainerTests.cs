/*
 * Exercises the binding registry and the container built from it: lifetimes, overrides,
 * sub-containers and settings. Each test hands its bindings to Run, which starts a container on a
 * headless engine, lets the test look inside, and returns a list of steps. That list is itself
 * registered as a service, so the sample parts receive it and note their own construction,
 * initialisation and disposal. The nested installers and modules are small wirings, some of them
 * wrong on purpose to provoke an error.
 */
using Fivefold.Game.Core.Injection;
using Fivefold.Game.Core.Repositories;
using Fivefold.Testing;
using Microsoft.Extensions.Configuration;

namespace Fivefold.Game.Tests.Core;

public sealed class ContainerTests
{
    public interface IMotor;

    [Fact]
    public void BuildsEverythingThenInitialisesInOrderAndDisposesUsersFirst()
    {
        // Car is registered first but needs an IMotor, so Motor is constructed before it, while
        // initialisation still follows registration: Car, then Motor. Disposal takes Car before
        // the Motor it uses. Ticket is built because it is NonLazy, but it is bound without its
        // interfaces, so no init or dispose step appears for it.
        var steps = Run(registry =>
        {
            registry.Single<Car>().WithInterfaces();
            registry.Install(new MotorModule());
            registry.PerRequest<Ticket>().NonLazy();
        });

        Assert.Equal(
            ["new Ticket", "new Motor", "new Car", "init Car", "init Motor", "dispose Car", "dispose Motor"], steps);
    }

    [Fact]
    public void AnOverrideReplacesAServiceInEveryContainerAndSilencesTheOriginal()
    {
        var spare = new SpareMotor();
        var steps = Run(
            registry =>
            {
                registry.Single<Motor>().WithInterfaces();
                registry.Install(new SpareModule());
                registry.Override(overrides => overrides.Instance<IMotor>(spare));
            },
            services => Assert.Same(spare, services.TryResolve<IResolver>("Spare")!.Resolve<IMotor>()));

        // SpareMotor writes no steps, so an empty list means that the overridden Motor was neither
        // built, initialised nor disposed.
        Assert.Empty(steps);
    }

    [Fact]
    public void APrivateDependencyReachesOnlyItsConsumer() => Run(
        registry => registry.PerRequest<Car>().Given<IMotor, SpareMotor>(),
        services =>
        {
            Assert.IsType<SpareMotor>(services.Resolve<Car>().Motor);
            // The motor given to Car is not a binding of the container, so asking for IMotor
            // directly has to fail. The exception type is left open.
            Assert.ThrowsAny<Exception>(services.Resolve<IMotor>);
        });

    /// <summary>
    /// Two separate resolves must lead to the same record, which a repository built per request
    /// with a record of its own would not give.
    /// </summary>
    [Fact]
    public void AnOpenGenericIsSinglePerTypeArgument() => Run(
        registry => registry.Single(typeof(ISessionRepository<>), typeof(SessionRepository<>)),
        services => Assert.Same(
            services.Resolve<ISessionRepository<SpareMotor>>().Get(),
            services.Resolve<ISessionRepository<SpareMotor>>().Get()));

    [Fact]
    public void MiswiredModulesFailAtInstallation()
    {
        // MotorInstaller binds Motor by its class alone, so exposing IMotor without naming Motor
        // finds nothing to expose. The second case fails because the same module is installed
        // twice.
        Assert.Throws<InvalidOperationException>(() => Run(registry => registry.Install(new EmptyHandedModule())));
        Assert.Throws<InvalidOperationException>(() => Run(registry =>
        {
            registry.Install(new MotorModule());
            registry.Install(new MotorModule());
        }));
    }

    /// <summary>
    /// Run configures Gears:Count as the text "secret", which cannot become an int. The message
    /// must give the path of the setting but not that text. Absent has no entry at all and gets its
    /// own sentence.
    /// </summary>
    [Theory]
    [InlineData("Gears", "The setting Gears:Count has a value of the wrong kind.")]
    [InlineData("Absent", "The settings section Absent is missing.")]
    public void UnreadableSettingsAreNamedWithoutTheirValue(string section, string sentence) =>
        Assert.Equal(
            sentence,
            Assert.Throws<SettingsException>(() => Run(registry => registry.Install(new GearsInstaller(section))))
                .Message);

    // The launch checks the settings by running the installers' settings steps alone, before its window, so a module
    // that reads them anywhere else fails the first time it is installed instead of slipping past that check.
    [Theory]
    [InlineData(Reading.InBindings)]
    [InlineData(Reading.WhetherThereInBindings)]
    [InlineData(Reading.InAnInstallerThatTheBindingsInstall)]
    [InlineData(Reading.OutsideAnyInstaller)]
    public void SettingsAreReadOnlyInAnInstallersSettingsStep(Reading reading)
    {
        var error = Assert.Throws<InvalidOperationException>(() => Run(registry =>
        {
            if (reading == Reading.OutsideAnyInstaller)
            {
                registry.Settings<Gears>("Absent");
            }
            else
            {
                registry.Install(new MisreadingInstaller(reading));
            }
        }));

        // Absent is not configured either, yet the expected message is about the place of the
        // reading and not about a missing section, so the place has to be checked before the
        // section is looked up.
        Assert.Equal(
            "The settings section Absent is read outside an installer's InstallSettings, where the launch would not "
            + "check it before it opens the window.",
            error.Message);
    }

    /// <summary>
    /// Installs, starts, checks and tears down one container. An exception from any of these passes
    /// through to the caller, which is how the tests for faulty wiring observe it.
    /// </summary>
    private static List<string> Run(Action<BindingRegistry> install, Action<IResolver>? check = null)
    {
        using var host = new HeadlessEngine();
        var settings = new ConfigurationBuilder().AddInMemoryCollection([new("Gears:Count", "secret")]).Build();
        var registry = new BindingRegistry(host.Engine, settings);
        var steps = new List<string>();
        // Must be registered before the container is built, because the constructors of the parts
        // ask for this list.
        registry.Instance(steps);
        install(registry);
        // Declared after the host and therefore disposed before it, so the parts are taken down
        // while the engine still exists.
        using var container = new ApplicationContainer(registry);
        container.Start();
        check?.Invoke(container.Services);
        // The container is disposed after this return is evaluated, but the caller gets the same
        // list object and so sees the dispose steps too.
        return steps;
    }

    /// <summary>
    /// Public because a public test method takes it as a parameter.
    /// </summary>
    public enum Reading
    {
        InBindings,
        WhetherThereInBindings,
        InAnInstallerThatTheBindingsInstall,
        OutsideAnyInstaller,
    }

    public sealed record Gears(int Count);

    public abstract class Part : IInitializable, IDisposable
    {
        private readonly List<string> _steps;

        /// <summary>
        /// Stores the list and notes the construction in one expression. GetType gives the derived
        /// class even in the base constructor, so the entry reads "new Motor", not "new Part".
        /// </summary>
        protected Part(List<string> steps) => (_steps = steps).Add($"new {GetType().Name}");

        public void Initialize() => _steps.Add($"init {GetType().Name}");

        public void Dispose() => _steps.Add($"dispose {GetType().Name}");
    }

    public sealed class Motor(List<string> steps) : Part(steps), IMotor;

    public sealed class Ticket(List<string> steps) : Part(steps);

    public sealed class Car(List<string> steps, IMotor motor) : Part(steps)
    {
        public IMotor Motor => motor;
    }

    public sealed class SpareMotor : IMotor;

    private sealed class MotorInstaller : Installer
    {
        public override void InstallBindings() => Container.Single<Motor>();
    }

    private sealed class MotorModule : GlobalInstallerBase<MotorModule, MotorInstaller>
    {
        protected override string SubContainerName => "Motor";

        public override void InstallBindings()
        {
            base.InstallBindings();
            // The sub-container knows Motor by its class alone, so each exposed interface has to
            // name Motor as its source.
            Expose<IMotor, Motor>();
            Expose<IInitializable, Motor>();
            // Exposes the same pair a second time; the expected steps still hold a single "init
            // Motor".
            Expose<IInitializable, Motor>();
        }
    }

    private sealed class EmptyHandedModule : GlobalInstallerBase<EmptyHandedModule, MotorInstaller>
    {
        protected override string SubContainerName => "Empty-handed";

        public override void InstallBindings()
        {
            base.InstallBindings();
            Expose<IMotor>();
        }
    }

    private sealed class SpareInstaller : Installer
    {
        public override void InstallBindings() => Container.Single<IMotor, SpareMotor>();
    }

    /// <summary>
    /// Exposes nothing, so its motor is reached through the resolver registered under the name
    /// "Spare".
    /// </summary>
    private sealed class SpareModule : GlobalInstallerBase<SpareModule, SpareInstaller>
    {
        protected override string SubContainerName => "Spare";
    }

    /// <summary>Reads a section where an installer should.</summary>
    private sealed class GearsInstaller(string section) : Installer
    {
        public override void InstallSettings() => Container.Settings<Gears>(section);
    }

    private sealed class MisreadingInstaller(Reading reading) : Installer
    {
        public override void InstallBindings()
        {
            switch (reading)
            {
                case Reading.InBindings:
                    Container.Settings<Gears>("Absent");
                    break;
                case Reading.WhetherThereInBindings:
                    Container.HasSettings("Absent");
                    break;
                default:
                    // GearsInstaller reads in the proper step, but it is installed from within a
                    // bindings step, so its reading still counts as misplaced.
                    Container.Install(new GearsInstaller("Absent"));
                    break;
            }
        }
    }
}
