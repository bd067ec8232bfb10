using Fivefold.Engine.Frames;
using Fivefold.Game.Contracts.Common;
using Fivefold.Game.Contracts.Routing;
using Fivefold.Game.Core.Helpers;
using Fivefold.Game.Ui.Presenters;

namespace Fivefold.Game.Lobby.Curtains;

/// <summary>Blocks input, drops a curtain, changes the screen behind it and lifts it again.</summary>
public abstract class CurtainPresenter(
    IPopupsViewsSpawner spawner,
    IInteractableUI interactableUI,
    IWindowEventManager windowEventManager,
    IApplicationEventsProvider applicationEvents,
    FrameLoop frames) : PopupPresenter<LevelLoadingPopupView>(spawner)
{
    private readonly CancellationTokenSource _cancellationTokenSource = new();
    private bool _isInputReleased;

    /// <summary>The pause before the curtain lifts, in which the new screen draws its first frames.</summary>
    protected abstract float LiftDelaySeconds { get; }

    /// <summary>Whether the curtain stays down after the target route has opened.</summary>
    protected virtual bool StaysDown => GetRouteParameter<bool>(NavigationParams.IsKeepPopupOpen);

    /// <summary>Whether a close request for that route is meant for this curtain.</summary>
    protected abstract bool Answers(Route closeRequest);

    protected override Task BeforeSpawn()
    {
        interactableUI.SetInteractable(true);
        return base.BeforeSpawn();
    }

    protected override void AfterSpawn()
    {
        PopupView.DropCurtainAsync(() => ChangeScreen().Forget(), _cancellationTokenSource.Token).Forget();
        windowEventManager.OnClose += OnCloseRequested;
        applicationEvents.OnAppQuit += Abort;
    }

    protected override Task AfterClose()
    {
        // A curtain that was closed without lifting must not leave the game deaf.
        ReleaseInput();
        Abort();
        windowEventManager.OnClose -= OnCloseRequested;
        applicationEvents.OnAppQuit -= Abort;
        return base.AfterClose();
    }

    /// <summary>Starts the way out, unless it has been started.</summary>
    protected void Lift()
    {
        if (!_isInputReleased)
        {
            ReleaseInput();
            LiftAndClose(_cancellationTokenSource.Token).Forget();
        }
    }

    protected void Abort() => _cancellationTokenSource.Cancel();

    private async Task ChangeScreen()
    {
        // A failing action must not leave the player behind a curtain that never lifts.
        TaskHelpers.SafeInvoke(GetRouteParameter<Action>(NavigationParams.Action));
        if (GetRouteParameter<Route>(NavigationParams.LoadingRoute) is { } target)
        {
            await navigation.Navigate(
                target, GetRouteParameter<Dictionary<string, object?>>(NavigationParams.Parameters));
        }

        if (!StaysDown)
        {
            Lift();
        }
    }

    private async Task LiftAndClose(CancellationToken token)
    {
        await frames.Delay(LiftDelaySeconds, token);
        await PopupView.CloseAsync(Close, token);
    }

    private void OnCloseRequested(Route route)
    {
        if (Answers(route))
        {
            Lift();
        }
    }

    private void ReleaseInput()
    {
        if (!_isInputReleased)
        {
            _isInputReleased = true;
            interactableUI.SetInteractable(false);
        }
    }
}
