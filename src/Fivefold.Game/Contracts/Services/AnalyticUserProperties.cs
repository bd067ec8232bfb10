/*
 * Fixes the keys of user properties, where a new spelling would create a second property beside
 * the old one instead of renaming it.
 */
namespace Fivefold.Game.Contracts.Services;

/// <summary>Names of the user properties of product analytics.</summary>
public static class AnalyticUserProperties
{
    public const string InstallDate = "install date";
    /// <summary>
    /// Separate from "install date": setting one leaves the other as it was.
    /// </summary>
    public const string InstallDatetime = "install datetime";
    public const string LastLoginDatetime = "last login datetime";
    public const string LastLoginDate = "last login date";
    public const string UserSegment = "user segment";
    public const string IsSoundOn = "is sound on";
    public const string IsMusicOn = "is music on";
    public const string IsHapticOn = "is haptic on";
    /// <summary>
    /// Written as one word, like "gamedays" and "playtime", unlike the spaced keys around them.
    /// </summary>
    public const string UserLifeTime = "lifetime";
    public const string GameDays = "gamedays";
    public const string Playtime = "playtime";
    public const string LanguageChange = "language change";
    public const string LevelsCompleted = "levels completed";
    public const string LevelsAttempt = "levels attempt";
    public const string BackendStatus = "backend status";
}
