/*
 * Fills in what the shared curtain sequence leaves open: the black view, the pause before the
 * lift, and the rule for close requests.
 */
using Fivefold.Engine.Frames;
using Fivefold.Game.Contracts.Common;
using Fivefold.Game.Contracts.Routing;

namespace Fivefold.Game.Lobby.Curtains;

/// <summary>The black curtain, which lifts at a close request for any route.</summary>
public sealed class LoadingPopupBlackScreenPresenter(
    IPopupsViewsSpawner spawner,
    IInteractableUI interactableUI,
    IWindowEventManager windowEventManager,
    IApplicationEventsProvider applicationEvents,
    FrameLoop frames) : CurtainPresenter(spawner, interactableUI, windowEventManager, applicationEvents, frames)
{
    protected override string PopupViewTemplateKey => BlackCurtainView.TemplateKey;

    protected override float LiftDelaySeconds => 0.15f;

    /// <summary>
    /// The route is ignored, so a request that names the velvet curtain's route lifts this one too.
    /// </summary>
    protected override bool Answers(Route closeRequest) => true;
}
