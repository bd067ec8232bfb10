/*
 * Turns a level's tutorial name into a popup, and decides from the level list whether the charger
 * is on the board. Opening a popup switches off the top panel's canvas and passes the popup the
 * panels it needs. The two public methods share no state of their own, so neither relies on the
 * other having run.
 */
using System.Globalization;
using Fivefold.Engine.Frames;
using Fivefold.Game.Contracts.Configuration;
using Fivefold.Game.Contracts.Routing;
using Fivefold.Game.Gameplay.Screen;

namespace Fivefold.Game.Gameplay.Session;

/// <summary>Opens the tutorial that a level names, and keeps the charger hidden until its own has come.</summary>
public sealed class LevelIntroduction(INavigation navigation, LevelsCollection levels, GameSettings settings)
{
    private const string ChargerTutorial = "Charger";

    public void CheckForTutorialStart(BallsGameplayView view, string? tutorial)
    {
        var board = view.BoardView;
        var panels = (board, view.BoardBackgroundView, view.GoalsPanelView, view.SettingsBtn);
        // A null or unknown name matches no case and leaves the screen untouched, as does the
        // charger's name while chargerAvailable is 0.
        switch (tutorial)
        {
            case "Lines":
                Open(NavigationRoutes.LinesTutorialPopup, NavigationParams.LinesTutorPanels, panels);
                break;
            case "Score":
                Open(NavigationRoutes.ScoreTutorialPopup, NavigationParams.ScoreTutorPanels, panels);
                break;
            case "Sticker":
                Open(NavigationRoutes.StickerTutorialPopup, NavigationParams.StickerTutorPanels, panels);
                break;
            case ChargerTutorial when settings.chargerAvailable != 0:
                Open(
                    NavigationRoutes.ChargerTutorialPopup,
                    NavigationParams.ChargerTutorPanels,
                    (board, view.BoardBackgroundView, view.GoalsPanelView,
                        board.ChargerBooster, board.ChargerSelector, view.SettingsBtn));
                break;
        }

        // The tuple is boxed here, so a reader that unboxes it must name the same element types in
        // the same order.
        void Open(Route route, string key, object liftedPanels)
        {
            view.TopPanelCanvas.Active = false;
            navigation.Navigate(route, new() { [key] = liftedPanels }).Forget();
        }
    }

    /// <summary>
    /// If the first charger level has id "12", order 11 hides the booster and order 12 shows it.
    /// Without such a level it stays hidden.
    /// </summary>
    public void SetUpChargerVisibilityStatus(BallsGameplayView view, int order) =>
        view.BoardView.ChargerBooster.Active = settings.chargerAvailable == 1
            && levels.Items?.FirstOrDefault(level => level.tutorial == ChargerTutorial) is { } first
            && order >= int.Parse(first.id, CultureInfo.InvariantCulture);
}
