/*
 * Fits the shared curtain sequence to the velvet view and adds a second way to lift it. Without a
 * wait route the curtain lifts once the screen has changed, unless it was asked to stay. With one,
 * it stays down until that route opens or a close request names the curtain's own path.
 */
using Fivefold.Engine.Frames;
using Fivefold.Engine.Nodes;
using Fivefold.Game.Contracts.Common;
using Fivefold.Game.Contracts.Routing;
using Fivefold.Game.Core.Helpers;

namespace Fivefold.Game.Lobby.Curtains;

/// <summary>The curtain between the journey and a level. It can also wait for a route to open.</summary>
public sealed class LoadingPopupPresenter(
    IPopupsViewsSpawner spawner,
    IInteractableUI interactableUI,
    IWindowEventManager windowEventManager,
    IApplicationEventsProvider applicationEvents,
    FrameLoop frames) : CurtainPresenter(spawner, interactableUI, windowEventManager, applicationEvents, frames)
{
    private const float TabletScale = 1.3f;

    protected override string PopupViewTemplateKey => VelvetCurtainView.TemplateKey;

    protected override float LiftDelaySeconds => 0.1f;

    protected override bool StaysDown => base.StaysDown || WaitRoute is not null;

    private Route? WaitRoute => GetRouteParameter<Route>(NavigationParams.WaitRoute);

    protected override bool Answers(Route closeRequest) => closeRequest.Path == Route.Path;

    protected override void AfterSpawn()
    {
        if (DeviceScreenDiagonal.IsTablet())
        {
            // The view divides this scale out of the cloth again, so the logo is what grows.
            PopupView.Scaled(TabletScale);
        }

        if (WaitRoute is not null)
        {
            // Subscribed before the base method starts the drop, so that an early opening of the
            // awaited route is not missed.
            navigation.OnOpenWindowHandler += LiftForWaitRoute;
            // A view destroyed without a regular close also cancels the pending animation and
            // delay.
            PopupView.OnClosePopup += Abort;
        }

        base.AfterSpawn();
    }

    protected override Task AfterClose()
    {
        // Removing a handler that was not added does nothing, so no check for a wait route is
        // needed.
        navigation.OnOpenWindowHandler -= LiftForWaitRoute;
        return base.AfterClose();
    }

    private void LiftForWaitRoute(Route opened)
    {
        if (opened.Path == WaitRoute?.Path)
        {
            Lift();
        }
    }
}
