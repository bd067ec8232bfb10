using Fivefold.Engine.Frames;
using Fivefold.Game.Contracts.Common;
using Fivefold.Game.Contracts.Routing;

namespace Fivefold.Game.Shell.Common.Blocker;

/// <summary>Keeps the blocker popup open on the top layer from each set until the next clear.</summary>
public sealed class InteractableUI(INavigation navigation) : IInteractableUI
{
    private TaskCompletionSource? _completionSource;
    private Task _popupClosed = Task.CompletedTask;

    public bool IsInteractable { get; private set; }

    public void SetInteractable(bool interactable)
    {
        if (interactable == IsInteractable)
        {
            return;
        }

        IsInteractable = interactable;
        if (interactable)
        {
            _completionSource = new TaskCompletionSource();
            _popupClosed = ShowPopup(_completionSource, after: _popupClosed);
            _popupClosed.Forget();
        }
        else
        {
            _completionSource?.TrySetResult();
        }
    }

    private async Task ShowPopup(TaskCompletionSource cleared, Task after)
    {
        // While the previous popup is still registered, navigation would skip this one.
        await after;
        await navigation.NavigateAndWaitForClose(
            NavigationRoutes.InteractablePopup,
            new() { [InteractablePopupPresenter.CompletionSourceKey] = cleared },
            popupLayer: PopupLayer.Top);
    }
}
