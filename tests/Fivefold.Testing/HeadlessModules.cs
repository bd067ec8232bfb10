using Fivefold.Game.Core.Injection;
using Fivefold.Game.Startup;
using Fivefold.Testing.Network;
using Microsoft.Extensions.Configuration;

namespace Fivefold.Testing;

/// <summary>A few modules alone, wired by their own installers, against the real local services.</summary>
public abstract class HeadlessModules(HeadlessOptions? options) : HeadlessEngine(options)
{
    private ApplicationContainer? _container;

    public ShellStandIn Shell { get; } = new();

    public T Get<T>() where T : notnull => _container!.Services.Resolve<T>();

    /// <summary>Builds a container of the engine's parts, the shell and the bindings. It is not started.</summary>
    protected ApplicationContainer Install(TestServices services, IConfiguration settings, Action<BindingRegistry> bind)
    {
        Engine.HttpHandlers.Pin(services.Host.Certificate);
        var registry = new BindingRegistry(Engine, settings);
        registry.Install(new EngineInstaller());
        registry.Instance(Shell).WithInterfaces();
        bind(registry);
        return _container = new ApplicationContainer(registry);
    }

    protected override void OnDisposing() => _container?.Dispose();
}
