using Fivefold.Engine.Scenes;
using Fivefold.Game.Ui.Presenters;

namespace Fivefold.Game.Shell.Common.Scenes;

/// <summary>A route that is open once its engine scene has loaded. Closing it leaves the scene in place.</summary>
public abstract class SceneWorker(SceneManager scenes, string sceneName) : NavigationRoutePresenter
{
    protected override async Task AfterInit()
    {
        await base.AfterInit();
        await scenes.LoadScene(sceneName);
    }
}

/// <summary>Loads the scene that every screen of the game is shown on.</summary>
public sealed class EmptySceneNavigatinWorker(SceneManager scenes) : SceneWorker(scenes, SceneName)
{
    public const string SceneName = "Empty";
}

/// <summary>Loads the scene of the backend client's test screen.</summary>
public sealed class NorvaneSceneNavigationWorker(SceneManager scenes) : SceneWorker(scenes, "NorvaneScene");
