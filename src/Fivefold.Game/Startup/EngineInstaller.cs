/*
 * Registers the engine object and its parts as ready-made instances, so that a constructor can ask
 * for just the part it uses, such as the frame loop. GlobalInstallers puts this installer first,
 * ahead of the modules that draw on these parts.
 */
using Fivefold.Engine.Diagnostics;
using Fivefold.Game.Core.Injection;

namespace Fivefold.Game.Startup;

/// <summary>Offers the engine and its parts to constructors. The preferences are the plain ones.</summary>
public sealed class EngineInstaller : Installer
{
    public override void InstallBindings()
    {
        var engine = Container.Engine;
        Container.Instance(engine);
        Container.Instance(engine.Frames);
        Container.Instance(engine.Lifecycle);
        Container.Instance(engine.Resources);
        Container.Instance(engine.Scenes);
        Container.Instance(engine.Audio);
        Container.Instance(engine.Web);
        Container.Instance(engine.HttpHandlers);
        Container.Instance(engine.Urls);
        Container.Instance(engine.Files);
        Container.Instance(engine.Device);
        Container.Instance(engine.Application);
        Container.Instance(engine.Clock);
        Container.Instance(engine.Preferences);
        // Names the interface explicitly; the calls above register under the property's declared
        // type.
        Container.Instance<ILogSink>(engine.Log);
    }
}
