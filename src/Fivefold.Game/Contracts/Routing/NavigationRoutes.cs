/*
 * Builds one shared Route value for each screen and popup, so that the module that binds a
 * presenter and the code that opens a window name the same thing. BindRoute registers a presenter
 * under the route as its id, and INavigation takes the route to open or close the window. Routes
 * are records that compare by path and entity type, so two fields with the same path and type
 * would be one route. The factory used decides what opening does: a scene first closes the windows
 * not kept across scene loads, while a popup is laid over them.
 */
namespace Fivefold.Game.Contracts.Routing;

/// <summary>Every route of the game. A route that no module binds cannot be opened.</summary>
public static class NavigationRoutes
{
    public static readonly Route EmptyScene = Route.Scene("Empty");
    public static readonly Route NorvaneScene = Route.Scene("NorvaneScene");
    /// <summary>
    /// The factory sets the type, not the text: this path ends in "Popup", yet opening it closes
    /// other windows as any scene does.
    /// </summary>
    public static readonly Route LobbyScene = Route.Scene("Lobby Classic Popup");
    public static readonly Route GameplayScene = Route.Scene("Gameplay Scene");
    /// <summary>
    /// The path of the next route is the beginning of this one, so paths must be compared whole; a
    /// prefix test would confuse the two.
    /// </summary>
    public static readonly Route LevelLoadingPopupBlackScreen = Route.Popup("Level Loading Popup Black Screen");
    public static readonly Route LevelLoadingPopup = Route.Popup("Level Loading Popup");
    public static readonly Route LobbyGiftPopup = Route.Popup("Lobby Gift Popup");

    // The capital after "Challenge" is the Cyrillic letter Es.
    public static readonly Route ChallengeСalendarPopup = Route.Popup("Lobby Challenge Popup");

    public static readonly Route JourneyPopup = Route.Popup("Lobby Journey Popup");
    public static readonly Route RewardsPopup = Route.Popup("Rewards Popup");
    public static readonly Route ResultsChallengesPopup = Route.Popup("Results Challenges Popup");
    public static readonly Route JourneyResultPopup = Route.Popup("Journey Result Popup");
    public static readonly Route SettingPopup = Route.Popup("Setting Popup");
    public static readonly Route LanguagePopup = Route.Popup("Language Popup");
    public static readonly Route HighScorePopup = Route.Popup("High Score Popup");
    public static readonly Route ClassicModeResultPopup = Route.Popup("Classic Mode Result Popup");
    public static readonly Route ClassicTutorialPopup = Route.Popup("Classic Tutorial Popup");
    public static readonly Route JourneyTutorialPopup = Route.Popup("Journey Tutorial Popup");
    public static readonly Route ChallengeTutorialPopup = Route.Popup("Challenge Tutorial Popup");
    public static readonly Route CompleteTutorialPopup = Route.Popup("Complete Tutorial Popup");
    public static readonly Route ResultTransitionPopup = Route.Popup("Result Transition Popup");
    public static readonly Route LinesTutorialPopup = Route.Popup("Lines Tutorial Popup");
    public static readonly Route ScoreTutorialPopup = Route.Popup("Score Tutorial Popup");
    public static readonly Route StickerTutorialPopup = Route.Popup("Sticker Tutorial Popup");
    public static readonly Route ChargerTutorialPopup = Route.Popup("Charger Tutorial Popup");
    public static readonly Route CongratulationsVexoPopup = Route.Popup("Congratulations Vexo Popup");
    public static readonly Route InfoVexoPopup = Route.Popup("Info Vexo Popup");
    public static readonly Route MainVexoPopup = Route.Popup("Main Vexo Popup");
    public static readonly Route TutorialVexoPopup = Route.Popup("Tutorial Vexo Popup");
    public static readonly Route InteractablePopup = Route.Popup("Interactable Popup");
    public static readonly Route CharacterHintPopup = Route.Popup("Character Hint Popup");
    /// <summary>
    /// A popup, although the field's name lacks the suffix, so it is laid over the open windows.
    /// </summary>
    public static readonly Route LobbyLoading = Route.Popup("Lobby Loading Popup");
    public static readonly Route ForceUpdatePopup = Route.Popup("Force Update Popup");
    /// <summary>
    /// This path is also the ending of ForceUpdatePopup's, but the routes are unequal and each
    /// needs its own binding.
    /// </summary>
    public static readonly Route UpdatePopup = Route.Popup("Update Popup");
    public static readonly Route ConnectionErrorPopup = Route.Popup("Connection Error Popup");
    public static readonly Route ConnectionLostInternetPopup = Route.Popup("Connection Lost Internet Popup");
}
