using Fivefold.Engine.Frames;
using Fivefold.Engine.Nodes;
using Fivefold.Game.Contracts.Common;
using Fivefold.Game.Contracts.Routing;
using Fivefold.Game.Core.Injection;
using Fivefold.Game.Ui.Widgets;

namespace Fivefold.Game.Startup;

/// <summary>An entry point that shows the sky and the game's name.</summary>
public sealed class TitleScreen(INavigation navigation, SceneManager scenes) : IEntryPoint
{
    public void Initialize() => Show().Forget();

    private async Task Show()
    {
        await navigation.Navigate(NavigationRoutes.EmptyScene);
        scenes.ActiveScene.Add(new TitleLogo().AtCanvas(540, 760));
    }
}

/// <summary>Starts the application on the title screen.</summary>
public sealed class TitleScreenInstaller : Installer
{
    public override void InstallBindings() => Container.Single<IInitializable, TitleScreen>();
}
