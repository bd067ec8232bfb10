/*
 * Builds three kinds of launch reports from the session, the debug mode and the application facts,
 * and passes them to the analytics services. The segment and configuration reports stamp the time
 * since start-up at the moment of the call, so calling them later changes the figure. The
 * attribution status is separate and shares no state with them.
 */
using Fivefold.Engine.Platform;
using Fivefold.Game.Contracts.Common;
using Fivefold.Game.Contracts.Services;

namespace Fivefold.Game.Startup.Commands.Player;

/// <summary>Reports the player's segment and the loaded configuration.</summary>
public sealed class UserAnalyticsManager(
    IAnalytics analytics,
    ISessionModel session,
    IAppsFlyerAnalytics appsFlyerAnalytics,
    IDebugMode debugMode,
    ApplicationFacts application)
{
    public void SendUserSegmentChangeEvent(string? previousSegment, string? newSegment)
    {
        // A null segment reaches the user property as null, while the event below carries an empty
        // string for it.
        analytics.SetUserProperty(AnalyticUserProperties.UserSegment, newSegment);
        analytics.SendEvent(AnalyticEventNames.UserSegmentSet, new Dictionary<string, object>
        {
            [AnalyticParametersNames.PreviousSegment] = previousSegment ?? "",
            [AnalyticParametersNames.NewSegment] = newSegment ?? "",
            [AnalyticParametersNames.ClientVersion] = application.Version,
            [AnalyticParametersNames.LoadingTime] = session.RealTimeSinceStartup,
        });
    }

    /// <summary>From this call on, a tester's attribution events are dropped.</summary>
    public void SetUserAppsFlyerStatus()
    {
        appsFlyerAnalytics.SetUserInitStatus(true);
        appsFlyerAnalytics.SetUserTestStatus(debugMode.SometimeWasStartedFromDebugDeeplink());
    }

    public void SendAnalyticsLoadedCollection(Dictionary<string, object> configsVersions)
    {
        // Writes into the caller's own dictionary, replacing any loading time already there.
        configsVersions[AnalyticParametersNames.LoadingTime] = session.RealTimeSinceStartup;
        analytics.SendEvent(AnalyticEventNames.AppLaunchConfigsLoadedLoginSuccessful, configsVersions);
    }
}
