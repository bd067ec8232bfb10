using Fivefold.Engine;
using Fivefold.Engine.Nodes;
using Fivefold.Game.Core.Injection;
using Microsoft.Extensions.Configuration;

namespace Fivefold.Game.Startup;

/// <summary>The composition root: the whole game, installed on an engine and started.</summary>
public sealed class GameApplication : IDisposable
{
    private readonly GameEngine _engine;

    /// <summary>Installs every module and initialises its services. The host then only steps the engine.</summary>
    /// <param name="engine">The engine of this thread.</param>
    /// <param name="configuration">The settings.</param>
    /// <param name="overrides">Bindings that replace the modules' own.</param>
    /// <exception cref="SettingsException">A setting is missing or wrong.</exception>
    public GameApplication(GameEngine engine, IConfiguration configuration, Action<BindingRegistry>? overrides = null)
    {
        _engine = engine;
        var registry = new BindingRegistry(engine, configuration);
        foreach (var installer in GlobalInstallers.Create())
        {
            registry.Install(installer);
        }

        if (overrides is not null)
        {
            registry.Override(overrides);
        }

        Container = new ApplicationContainer(registry);
        try
        {
            Container.Start();
        }
        catch
        {
            Dispose();
            throw;
        }
    }

    public ApplicationContainer Container { get; }

    /// <summary>Clears the stage first, so that views take their leave while the services still work.</summary>
    public void Dispose()
    {
        _engine.Stage.Root.DestroyChildren();
        Container.Dispose();
    }
}
