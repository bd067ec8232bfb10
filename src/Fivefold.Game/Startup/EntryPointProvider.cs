/*
 * Records the entry time, makes sure the empty scene is active and then opens the loading popup.
 * Initialize returns without waiting for this, and the popup's presenter runs the start-up
 * commands.
 */
using Fivefold.Engine.Frames;
using Fivefold.Engine.Scenes;
using Fivefold.Game.Contracts.Backend;
using Fivefold.Game.Contracts.Common;
using Fivefold.Game.Contracts.Routing;

namespace Fivefold.Game.Startup;

/// <summary>Begins every launch: loads the empty scene and opens the loader, which does the rest.</summary>
public sealed class EntryPointProvider(INavigation navigation, SceneManager scenes, RequestTimeTracker requestTimes)
    : IEntryPoint
{
    public void Initialize() => OpenLoader().Forget();

    private async Task OpenLoader()
    {
        requestTimes.SetAppEntryPointTime(requestTimes.Now);
        // Skips a needless reload when the empty scene is already active.
        if (scenes.ActiveScene.Name != NavigationRoutes.EmptyScene.Path)
        {
            await navigation.Navigate(NavigationRoutes.EmptyScene);
        }

        // Kept across scene loads, so the loader survives the navigation it starts itself.
        await navigation.Navigate(
            NavigationRoutes.LobbyLoading, popupLayer: PopupLayer.Top, dontDestroyOnSceneLoad: true);
    }
}
