/*
 * Sets up product analytics within a single synchronous step and then sends two launch events, one
 * to each analytics service. The tester status goes in first, then the keys, then the events, and
 * that order matters: the initialisation receives both keys and no word of which one applies.
 */
using Fivefold.Game.Contracts.Common;
using Fivefold.Game.Contracts.Configuration;
using Fivefold.Game.Contracts.Services;
using Fivefold.Game.Startup.Sequence;

namespace Fivefold.Game.Startup.Commands.SignIn;

/// <summary>Starts product analytics, on the development key for a tester, and reports the launch.</summary>
public sealed class AppsFlyerAnalyticsCommand(
    IAnalytics analytics,
    IAppsFlyerAnalytics appsFlyerAnalytics,
    IDebugMode debugMode,
    ISessionModel session,
    SystemConstants constants) : InstantCommand
{
    protected override void Run()
    {
        analytics.SetDebugStatus(debugMode.SometimeWasStartedFromDebugDeeplink());
        analytics.InitAmplitude(constants.AnalyticsProductionKey, constants.AnalyticsDevelopmentKey);
        analytics.SendEvent(AnalyticEventNames.AppLaunchInitiated, new Dictionary<string, object>
        {
            [AnalyticParametersNames.IsFirstLaunch] = session.IsFirstSession,
            [AnalyticParametersNames.LoadingTime] = session.RealTimeSinceStartup,
        });
        // Goes to the attribution service, not to the one initialised above.
        appsFlyerAnalytics.SendEvent(AnalyticEventNames.Af_login);
    }
}
