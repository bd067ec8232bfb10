namespace Fivefold.Game.Contracts.Routing;

/// <summary>Keys of route parameters, and a few other texts that modules share.</summary>
public static class NavigationParams
{
    public const string GoToUrlKey = "GoToLink";
    public const string LoadingRoute = "LoadingRoute";
    public const string Parameters = "Parameters";
    public const string Action = "Action";
    public const string WaitRoute = "WaitRoute";
    public const string TransitionFrom = "TransitionFrom";
    public const string TransitionTo = "TransitionTo";
    public const string Continue = "Continue";
    public const string Win = "Win";
    public const string CollectionsFolderPath = "Collections/LanguageCollection";
    public const string SceneName = "SceneName";
    public const string SendLoadingComplete = "SendLoadingComplete";
    public const string BlackScreenShown = "BlackScreenShown";
    public const string GameMode = "GameMode";
    public const string IsKeepPopupOpen = "IsKeepPopupOpen";
    public const string CharacterHintProperty = "CharacterHint";
    public const string SpawnedLevelGoals = "SpawnedLevelGoals";
    public const string ContinueNextLevelConfig = "ContinueNextLevelConfig";

    // Keys that the backend knows.
    public const string UserIdPropertyName = "UserId";
    public const string ForceUseNorvane = "forceUseNorvane";

    // Goal names, spelled as level files and saved profiles spell them.
    public const string RedBallGoal = "red";
    public const string BlueBallGoal = "blue";
    public const string GreenBallGoal = "green";
    public const string CyanBallGoal = "cyan";
    public const string YellowBallGoal = "yellow";
    public const string BlackBallGoal = "black";
    public const string PinkBallGoal = "pink";
    public const string AnyBallGoal = "any_skin";
    public const string RandomBallGoal = "random_skin";
    public const string ScoreGoal = "score";
    public const string StickerGoal = "stiker";

    // The panels that a tutorial lifts. The score and sticker tutorials share one key.
    public const string LinesTutorPanels = "LinesTutorPanels";
    public const string ScoreTutorPanels = "ScoreTutorPanels";
    public const string StickerTutorPanels = "ScoreTutorPanels";
    public const string ChargerTutorPanels = "ChargerTutorPanels";

    // Parameters of the error, level and gift screens.
    public const string ErrorMessage = "ErrorMessage";
    public const string ParameterName = "ParameterName";
    public const string IsRestarted = "IsRestarted";
    public const string GiftReward = "GiftReward";
    public const string GiftType = "GiftType";

    // The preference that remembers the last gift shown.
    public const string GiftRewardKey = "GiftRewardKey";
}
