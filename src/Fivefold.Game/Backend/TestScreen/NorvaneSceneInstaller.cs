using Fivefold.Engine;
using Fivefold.Game.Contracts.Routing;
using Fivefold.Game.Core.Injection;

namespace Fivefold.Game.Backend.TestScreen;

/// <summary>Registers the developer screen's scene. The screen's services are built when it loads.</summary>
public sealed class NorvaneSceneInstaller
{
    public NorvaneSceneInstaller(GameEngine engine, IResolver resolver) => engine.Scenes.AddScene(
        NavigationRoutes.NorvaneScene.Path, () => (NorvaneApiExample)resolver.Instantiate(typeof(NorvaneApiExample)));
}
