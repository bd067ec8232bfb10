/*
 * Extends the tutorial overlay with a holder for the charger booster and a place for its selector.
 * The constructor registers the holder among the panels, and SetViewEntity later moves the live
 * board widgets in, so the lesson works on the level's own controls.
 */
using Fivefold.Engine.Nodes;
using Fivefold.Engine.Widgets;
using Fivefold.Game.Gameplay.Board;
using Fivefold.Game.Gameplay.Charger;
using Fivefold.Game.Gameplay.Goals;
using Fivefold.Game.Gameplay.Tutorials.Overlay;

namespace Fivefold.Game.Gameplay.Tutorials.Lessons;

/// <summary>The overlay of the charger tutorial, which also lifts the charger with its speech bubble.</summary>
public sealed class ChargerTutorialView : TutorialOverlayView
{
    public const string TemplateKey = "Popups/ChargerTutorialPopup";

    private readonly Node _buttonPanelHolder = new();

    public ChargerTutorialView()
    {
        Panels.Add(_buttonPanelHolder);
        Caption.AtCanvas(540, 1846);
        PointerClickDetector.Active = true;
    }

    /// <summary>
    /// Null until SetViewEntity runs, so the presenter must lift the panels before it touches the
    /// booster or selector.
    /// </summary>
    public ChargerBoosterView ChargerBooster { get; private set; } = null!;

    public ChargerSelectorView ChargerSelector { get; private set; } = null!;

    public void SetViewEntity(
        GameBoardView board,
        GameBoardBackgroundView background,
        GoalsPanelView goalsPanel,
        ChargerBoosterView booster,
        ChargerSelectorView selector,
        Button settingsButton)
    {
        (ChargerBooster, ChargerSelector) = (booster, selector);
        // This four-argument overload takes the shared panels; only the two charger parts are
        // placed here.
        SetViewEntity(board, background, goalsPanel, settingsButton);
        SetParent(selector, PlayGridHolder);
        booster.SetParent(_buttonPanelHolder);
    }
}
