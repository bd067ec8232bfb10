/*
 * Fixes the event texts in one place, so that senders and reports agree on the exact spelling. Two
 * styles live side by side: names with spaces, which suit product analytics, and names joined by
 * underscores or written as one word, which also meet the naming rule of event analytics. The
 * styles are not interchangeable, because IFirebaseAnalyticsAdapter logs and drops a name that
 * breaks its rule, and a space does.
 */
namespace Fivefold.Game.Contracts.Services;

/// <summary>Names of analytics events.</summary>
public static class AnalyticEventNames
{
    public const string AppLaunchInitiated = "app launch initiated";
    /// <summary>
    /// The text that is sent speaks only of loaded configs, though the constant's name adds the
    /// login; the login has its own event in the next constant.
    /// </summary>
    public const string AppLaunchConfigsLoadedLoginSuccessful = "app launch configs loaded";
    public const string AppLaunchLoginSuccessful = "app launch login successful";
    public const string AppLaunchCompleted = "app launch completed";
    public const string UserSegmentSet = "user segment set";
    /// <summary>
    /// Reports show "started" and "ended" where the constants say opened and closed, so search them
    /// by the text.
    /// </summary>
    public const string InterstitialOpened = "interstitial ad started";
    public const string InterstitialClosed = "interstitial ad ended";
    public const string TutorialCompleted = "tutorial completed";
    public const string TutorialStarted = "tutorial started";
    public const string TutorialSkipped = "tutorial skipped";
    public const string SupportPressed = "support pressed";
    public const string LevelStarted = "level started";
    public const string LevelContinued = "level continued";
    public const string LevelGameOver = "level game over";
    public const string ForceUpdatePopupShown = "force update popup shown";
    public const string SettingsPopupShown = "settings popup shown";
    public const string OpenLobby = "open lobby";
    public const string ConnectionLostInternetPopupShown = "connection lost internet popup shown";
    public const string ConnectionErrorPopupShown = "connection error popup shown";

    // Attribution, event analytics and app events. A count follows a trailing underscore.
    public const string Af_login = "af_login";
    public const string Af_complete_registration = "af_complete_registration";
    public const string Af_tutorial_completion = "af_tutorial_completion";
    /// <summary>
    /// A prefix, not a whole name: with a count of 5 the event becomes "level_completed_5", so each
    /// count is an event of its own.
    /// </summary>
    public const string LevelCompleteCounted = "level_completed_";
    /// <summary>
    /// Differs from the counted prefix only by the missing underscore, and is sent as it stands.
    /// </summary>
    public const string AnyLevelCompleted = "level_completed";
    public const string AfInterstitialAdEndedCount = "interstitial_ad_ended_";
    /// <summary>
    /// The digit belongs to the fixed name here; nothing is appended.
    /// </summary>
    public const string RetentionDay1 = "RetentionDay1";
    public const string RetentionDay7 = "RetentionDay7";

    // The charger.
    public const string ChargerFullyCharged = "charger fully charged";
    public const string ChargerActivated = "charger activated";
    public const string ChargerDeactivated = "charger deactivated";
    public const string ChargerBlast = "charger blast";

    // Sign-in and migration.
    public const string NorvaneLoginStarted = "norvane login started";
    public const string NorvaneLoginFinished = "norvane login finished";
    /// <summary>
    /// From here on the texts drop the "norvane" that the constants' names carry and the two login
    /// events keep.
    /// </summary>
    public const string NorvaneMigrationStarted = "migration started";
    public const string NorvaneMigrationDownloadSuccess = "migration download success";
    public const string NorvaneMigrationDownloadFailed = "migration download failed";
    public const string NorvaneMigrationUploadSuccess = "migration upload success";
    public const string NorvaneMigrationUploadFailed = "migration upload failed";
    public const string NorvaneMigrationCompleted = "migration completed";
}
