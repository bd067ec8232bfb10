/*
 * Sends facts from the clock and the profile to analytics as user properties. Install values go
 * through SetOnce and login values through SetUserProperty, so a later launch renews only the
 * latter.
 */
using System.Globalization;
using Fivefold.Game.Contracts.Profile;
using Fivefold.Game.Contracts.Services;
using Fivefold.Game.Core.Helpers;
using Fivefold.Game.Startup.Sequence;

namespace Fivefold.Game.Startup.Commands.Finishing;

/// <summary>Sets the user properties about the install, this login and the audio switches.</summary>
public sealed class SendAnalyticsInstallPropertyCommand(IAnalytics analytics, IUnbiasedTime time, IUserProfile profile)
    : InstantCommand
{
    protected override void Run()
    {
        analytics.SetOnce(AnalyticUserProperties.InstallDatetime, time.UtcNow.ToAmplitudeTimestamp());
        analytics.SetUserProperty(AnalyticUserProperties.LastLoginDatetime, time.UtcNow.ToAmplitudeTimestamp());
        analytics.SetOnce(AnalyticUserProperties.InstallDate, Today());
        analytics.SetUserProperty(AnalyticUserProperties.LastLoginDate, Today());
        // Counts whole spans of 24 hours, not calendar dates: a profile created at 23:00 and
        // opened at 01:00 the next day gives 0.
        analytics.SetUserProperty(AnalyticUserProperties.UserLifeTime, (time.UtcNow - profile.UserCreationDate).Days);
        analytics.SetUserProperty(AnalyticUserProperties.IsSoundOn, profile.SettingsData.isSoundsOn);
        analytics.SetUserProperty(AnalyticUserProperties.IsMusicOn, profile.SettingsData.isMusicOn);
    }

    private string Today() => time.UtcNow.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);
}
