/*
 * Runs the charger lesson as a waiting script followed by a chain of event handlers. Teach shows
 * the partly filled bar, waits for a tap, then lets the player play until the charger is full.
 * ShowHand then subscribes four handlers, and Teach ends while they carry the lesson on. Each
 * handler unsubscribes itself on its first call, so it acts once, and moves the hand and caption
 * to the next action.
 */
using System.Numerics;
using Fivefold.Engine.Widgets;
using Fivefold.Game.Contracts.Configuration;
using Fivefold.Game.Contracts.Routing;
using Fivefold.Game.Contracts.Services;
using Fivefold.Game.Gameplay.Board;
using Fivefold.Game.Gameplay.Charger;
using Fivefold.Game.Gameplay.Goals;
using Fivefold.Game.Gameplay.Tutorials.Overlay;

namespace Fivefold.Game.Gameplay.Tutorials.Lessons;

/// <summary>Teaches the charger on the level's own board, which stays playable: activate, aim, blast.</summary>
public sealed class ChargerTutorialPresenter(TutorialServices services, GameSettings settings)
    : TutorialPresenter<ChargerTutorialView>(services)
{
    private static readonly Vector2 BesideBlastCaption = new(190, -30);

    protected override string PopupViewTemplateKey => ChargerTutorialView.TemplateKey;

    protected override string TutorialType => AnalyticParametersNames.ChargerTutor;

    protected override string TutorialStepKey => "ChargerTutorialStep";

    private ChargerBoosterView Booster => PopupView.ChargerBooster;

    private ChargerSelectorView Selector => PopupView.ChargerSelector;

    protected override void LiftPanels()
    {
        // The tuple's types and their order form a contract with the code that fills this route
        // parameter; change both together.
        var (board, background, goalsPanel, booster, selector, settingsButton) = GetRouteParameter<(
            GameBoardView, GameBoardBackgroundView, GoalsPanelView, ChargerBoosterView, ChargerSelectorView, Button)>(
            NavigationParams.ChargerTutorPanels);
        PopupView.SetViewEntity(board, background, goalsPanel, booster, selector, settingsButton);
    }

    protected override async Task Teach()
    {
        Booster.TutorialTextBubble.Active = true;
        // The cast keeps the fraction that integer division would drop: 30 of 40 gives 0.75.
        // Math.Max turns a cost of 0 into 1, so the division never has a zero divisor.
        Booster.IncreaseBar(
            (float)settings.chargerTutorialEnergyFilled / Math.Max(settings.chargerActivationEnergyCost, 1));
        await WaitForIntro(1);
        await WaitForTap();
        Booster.TutorialTextBubble.Active = false;

        // Guiding is off while the player fills the rest of the bar through normal play; ShowHand
        // turns it on again if the booster is active.
        PopupView.IsGuiding = false;
        await WaitUntil(() => Booster.IsFilled && Services.Game.IsActive);
        ShowHand();
    }

    private void ShowHand()
    {
        // The settings can keep the charger hidden even on this level.
        PopupView.IsGuiding = Booster.Active;
        PopupView.ShowPrompt(Booster.Active ? Phrases.Activate : null);
        Hand.PointAt(Booster, Booster.ActivateButton.Position);
        Booster.OnShowSelector += OnActivated;
        Selector.OnSelectorStartDrag += OnFirstDrag;
        Selector.OnSelectorEndDrag += OnAimed;
        Booster.OnBlastBooster += OnBlasted;
    }

    private void OnActivated()
    {
        Booster.OnShowSelector -= OnActivated;
        Hand.ShowDrag(Selector);
        PopupView.ShowPrompt(Phrases.Aim);
        Booster.ShowCloseButton(status: false, isAnimated: true);
        StepCompletedAnalytics();
    }

    private void OnFirstDrag()
    {
        Selector.OnSelectorStartDrag -= OnFirstDrag;
        Hand.Hide();
        StepCompletedAnalytics();
    }

    private void OnAimed()
    {
        // Unsubscribing comes before the level check, so a drag that ends after the level is over
        // uses up this step without pointing at the blast button.
        Selector.OnSelectorEndDrag -= OnAimed;

        // A drag can outlast the level.
        if (!Services.Game.IsActive)
        {
            return;
        }

        Booster.TutorialHighlightButton.Active = true;
        Hand.PointAt(Booster.BlastButton, BesideBlastCaption);
        // IsGuiding is false here if ShowHand found the booster inactive, and then the caption
        // gets no prompt.
        PopupView.ShowPrompt(PopupView.IsGuiding ? Phrases.Blast : null);
    }

    private void OnBlasted()
    {
        Booster.OnBlastBooster -= OnBlasted;
        StopPointing();
        Booster.TutorialHighlightButton.Active = false;
        PopupView.IsGuiding = false;
        StepCompletedAnalytics();
    }
}
