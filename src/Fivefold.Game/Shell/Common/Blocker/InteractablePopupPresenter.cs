/*
 * Once the popup has spawned, waits for the TaskCompletionSource passed as a route parameter and
 * then closes the popup. InteractableUI creates that source and completes it when interaction is
 * cleared.
 */
using Fivefold.Engine.Frames;
using Fivefold.Game.Contracts.Routing;
using Fivefold.Game.Ui.Presenters;

namespace Fivefold.Game.Shell.Common.Blocker;

/// <summary>Shows the input blocker until the source that it was opened with completes.</summary>
public sealed class InteractablePopupPresenter(IPopupsViewsSpawner spawner)
    : PopupPresenter<InteractablePopupView>(spawner)
{
    public const string CompletionSourceKey = "CompletionSource";

    protected override string PopupViewTemplateKey => InteractablePopupView.TemplateKey;

    protected override void AfterSpawn() => CloseWhenCleared().Forget();

    private async Task CloseWhenCleared()
    {
        // Without a source in the route there is nothing to wait for, and the popup closes at
        // once.
        if (GetRouteParameter<TaskCompletionSource>(CompletionSourceKey) is { } cleared)
        {
            await cleared.Task;
        }

        Close();
    }
}
