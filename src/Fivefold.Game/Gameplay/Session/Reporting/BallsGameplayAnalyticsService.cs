/*
 * Sends the journey's level events and player properties to the analytics services. A start goes
 * out as "continued" or "started", the latter with values from LevelEventValues plus those of the
 * banner configuration. The end of a level is handed to GameOverAnalyticsEvent, which guards
 * against a second report. Completed levels also go out as milestones through the base class, and
 * play days are counted against the device clock in UTC.
 */
using System.Globalization;
using Fivefold.Engine.Diagnostics;
using Fivefold.Game.Contracts.Configuration;
using Fivefold.Game.Contracts.Gameplay;
using Fivefold.Game.Contracts.Lobby;
using Fivefold.Game.Contracts.Profile;
using Fivefold.Game.Contracts.Services;
using Fivefold.Game.Gameplay.Session.Objectives;
using Fivefold.Game.Gameplay.State;

namespace Fivefold.Game.Gameplay.Session.Reporting;

/// <summary>Reports the levels of the journey.</summary>
public sealed class BallsGameplayAnalyticsService(
    IAppsFlyerAnalytics attribution,
    IFirebaseAnalyticsAdapter eventAnalytics,
    IUserProfile userProfile,
    IAnalytics analytics,
    IJourneyModel journey,
    GameStatsModel stats,
    IPlayerActivityModel activity,
    AppsFlyerSettings attributionSettings,
    LevelsCollection levels,
    IAdConfigurationServiceWrapper adConfigurations,
    GameOverAnalyticsEvent gameOver,
    TimeProvider deviceClock) : BaseModeAnalyticsService(attribution, eventAnalytics, userProfile)
{
    /// <summary>
    /// The catch also covers building the values, so a missing level, for which RequireLevel
    /// throws, costs the event but not the level.
    /// </summary>
    public override void SendGameStartedEvent(bool isContinue, bool isRestarted, BallsGameStartedEventPayload payload)
    {
        try
        {
            if (isContinue)
            {
                OnGameContinued();
            }
            else
            {
                OnStartNewGame(isRestarted, payload);
            }
        }
        catch (Exception error)
        {
            Log.Error($"Error while sending level started event: {error.Message}");
        }
    }

    public override void SendGameOverEvent(bool isWin) => gameOver.Send(isWin, GameOverEventReason.LevelEnd);

    /// <summary>
    /// Call it after the journey has counted the win, because the count read below must include the
    /// level just completed.
    /// </summary>
    public override void SendAnalyticCompletedGamesEvent()
    {
        analytics.AddUserProperty(AnalyticUserProperties.LevelsCompleted, 1);
        SendMilestone(AnalyticEventNames.AnyLevelCompleted);

        var completed = UserProfile.JourneyProgress.numberOfCompletedJourneys;
        // Only the listed counts get an event of their own. With 10 in the list, the tenth
        // completed level sends the event name followed by "10".
        if (attributionSettings.ParsedLevelsArray.Contains(completed))
        {
            SendMilestone(AnalyticEventNames.LevelCompleteCounted + completed.ToString(CultureInfo.InvariantCulture));
        }
    }

    public override void AddTotalAttemptsUserProperty() =>
        analytics.AddUserProperty(AnalyticUserProperties.LevelsAttempt, 1);

    /// <summary>
    /// The property is sent on every call, but the day is added only on the first call of a new
    /// date.
    /// </summary>
    public override void TryCountPlayGameDays()
    {
        var now = deviceClock.GetUtcNow().UtcDateTime;
        if (IsNextDay(activity.GetLastFirstEnterLevelDate(), now))
        {
            activity.SetPlayerActivity(now, isAddPlayGameDay: true);
        }

        analytics.SetUserProperty(AnalyticUserProperties.GameDays, activity.CountPlayGameDays);
    }

    /// <summary>
    /// Compares calendar dates, not elapsed hours: 23:50 and 00:10 the next day are two play days.
    /// A clock set back to an earlier date adds none.
    /// </summary>
    private static bool IsNextDay(DateTime lastPlayDay, DateTime now) => lastPlayDay.Date < now.Date;

    private void OnGameContinued() =>
        analytics.SendEvent(AnalyticEventNames.LevelContinued, new Dictionary<string, object>());

    private void OnStartNewGame(bool isRestarted, BallsGameStartedEventPayload payload) =>
        analytics.SendEvent(AnalyticEventNames.LevelStarted, GenerateNewGameEventParams(isRestarted, payload));

    private OrderedDictionary<string, object> GenerateNewGameEventParams(
        bool isRestarted, BallsGameStartedEventPayload payload)
    {
        // The level being started is not yet counted, hence the 1: after four completed levels
        // this reports level 5.
        var values = LevelEventValues.Describe(
            journey.JourneyProgress.numberOfCompletedJourneys + 1,
            stats.CountAttempt.Value,
            levels.RequireLevel(journey.GetCurrenOrder()),
            payload);
        values[AnalyticParametersNames.IsRestarted] = isRestarted;

        var banner = adConfigurations.GetConfigurationServiceByType(AdServiceType.Banner);
        // A null banner fails this pattern and the two below, so its values are left out. A
        // latency of 0 and null or empty names are left out in the same way.
        if (banner is { WaterfallLatency: not 0 })
        {
            values[AdConstants.WaterfallBannerLatency] = banner.WaterfallLatency;
        }

        if (banner is { WaterfallName.Length: > 0 })
        {
            values[AdConstants.WaterfallBannerName] = banner.WaterfallName;
        }

        if (banner is { WaterfallTestName.Length: > 0 })
        {
            values[AdConstants.WaterfallBannerTestName] = banner.WaterfallTestName;
        }

        return values;
    }
}
